using System;
using System.IO;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.Tests.Audio;
using OrchardIsle.Game.Tests.Fixtures;

namespace OrchardIsle.Game.Tests.Dialogue;

/// <summary>
/// A runner with a speech bubble presenter or view on the headless host (frames of 10 ms of the
/// manual clock), with the audio manager's pop-up and typing sounds, so a test can see which
/// sounds play. The runner's library is the conversation text the test gives.
/// </summary>
internal sealed class BubbleScene : IDisposable
{
    private static readonly Lazy<Font> UIFont = new(static () => Font.Load(Path.Combine(RepositoryPaths.Content, "fonts"), "Quicksand"));

    private readonly AudioTestScene audio;

    public BubbleScene(string conversations, bool asView, params (CurrentSpeaker Speaker, Color Color)[] presets)
    {
        audio = new AudioTestScene(static sceneObject => sceneObject.GetComponent<SoundLibrary>()!.soundGroups =
        [
            new SoundLibrary.SoundGroup { groupID = SoundNames.SpeechBubblePopUp, group = [AudioTestScene.Clip("pop", 0.1f)] },
            new SoundLibrary.SoundGroup { groupID = SoundNames.Typing, group = [AudioTestScene.Clip("typing", 0.1f)] },
        ]);
        var root = Scene.CreateObject("Dialogue", active: false);
        Runner = root.AddComponent<DialogueRunner>();
        Runner.library = DialogueLibrary.Parse("dialogue/test.dialogue", conversations);
        var container = Scene.CreateObject("Container", root.Transform);
        container.AddComponent<RectTransform>().SizeDelta = new Vector2(800f, 200f);
        var textObject = Scene.CreateObject("Text", container.Transform);
        Text = textObject.AddComponent<TextElement>();
        Text.Font = UIFont.Value;
        Text.RectTransform.SizeDelta = new Vector2(600f, 200f);
        var background = Scene.CreateObject("Background", container.Transform).AddComponent<Image>();
        Bubble = asView ? container.AddComponent<SpeechBubbleView>() : container.AddComponent<SpeechBubblePresenter>();
        Bubble.container = container.Transform;
        Bubble.text = Text;
        Bubble.bubbleBG = background;
        container.Transform.LocalScale = Vector3.Zero;
        if (Bubble is SpeechBubbleView view)
        {
            view.runner = Runner;
            view.widthFont = new FontFaceAdvances(UIFont.Value.Regular);
            view.appearancePresets = new AppearancePreset[presets.Length];
            for (var i = 0; i < presets.Length; i++)
            {
                var avatar = Scene.CreateObject(presets[i].Speaker.ToString(), container.Transform, active: false);
                view.appearancePresets[i] = new AppearancePreset(presets[i].Speaker, presets[i].Color, avatar);
            }
        }
        else
        {
            Runner.AddPresenter((SpeechBubblePresenter)Bubble);
        }

        root.SetActive(true);
        Host.RunFrame();
    }

    public Engine.Hosting.HeadlessHost Host => audio.Host;

    public Scene Scene => audio.Scene;

    public DialogueRunner Runner { get; }

    public SpeechBubble Bubble { get; }

    public TextElement Text { get; }

    /// <summary>Whether any sound effect is playing (the clips last ten seconds, so only a stop ends them).</summary>
    public bool IsEffectPlaying
    {
        get
        {
            foreach (var source in audio.Manager.sfxSources)
            {
                if (source.IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds and returns the seconds of real time it took.</summary>
    public double SecondsUntil(Func<bool> condition)
    {
        var start = Scene.Time.UnscaledTime;
        if (!Host.RunUntil(condition, 2000))
        {
            throw new Xunit.Sdk.XunitException("The bubble never got there.");
        }

        return Scene.Time.UnscaledTime - start;
    }

    public void Dispose() => audio.Dispose();
}
