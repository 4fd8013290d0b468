using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI.Behaviours;

/// <summary>Scales its object with the main camera's orthographic size, so a world object keeps
/// its size on screen while the camera zooms.</summary>
public sealed class OrthographicScale : Component, IUpdatable
{
    public float startOrthographicSize;
    public float startScale;

#pragma warning disable IDE1006 // the scale's authors read it under this name
    /// <summary>Scale per unit of orthographic size.</summary>
    public float scalingFactor => startOrthographicSize > 0f ? startScale / startOrthographicSize : 0f;
#pragma warning restore IDE1006

    public void Update()
    {
        if (Camera.Main is not { } camera || startOrthographicSize <= 0f)
        {
            return;
        }

        var s = camera.OrthographicSize * scalingFactor;
        Transform.LocalScale = new Vector3(s, s, s);
    }

    protected override void OnStart()
    {
        startScale = Transform.LocalScale.X;
        if (Camera.Main is { } camera)
        {
            startOrthographicSize = camera.OrthographicSize;
        }
    }
}
