using System.Collections.Generic;

namespace OrchardIsle.Game.Data;

/// <summary>The authored steps and defaults that <see cref="PlayerSettings"/> keeps its values to.</summary>
public sealed record SettingSteps(
    IReadOnlyList<float> InterfaceScales,
    float DefaultInterfaceScale,
    IReadOnlyList<float> AnimationSpeeds,
    float DefaultAnimationSpeed,
    bool DefaultMuteWhenUnfocused);
