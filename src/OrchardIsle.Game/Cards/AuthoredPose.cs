using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.Cards;

/// <summary>A transform's local position, turn and scale as it was built, to put it back as it was.</summary>
internal readonly record struct AuthoredPose(Vector3 Position, Vector3 EulerAngles, Vector3 Scale)
{
    public static AuthoredPose Of(Transform? transform) =>
        transform is null ? default : new AuthoredPose(transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale);

    /// <summary>Stops the transform's tweens where they are and puts the pose back.</summary>
    public void Restore(Transform? transform)
    {
        if (transform is null)
        {
            return;
        }

        transform.KillTweens();
        transform.LocalPosition = Position;
        transform.LocalEulerAngles = EulerAngles;
        transform.LocalScale = Scale;
    }
}
