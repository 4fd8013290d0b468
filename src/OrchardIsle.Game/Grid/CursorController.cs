using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Grid;

/// <summary>An optional drawn cursor: off when the scene starts (the system cursor shows); while
/// its object is switched on it follows the pointer and shows the normal or the info pointer.</summary>
public sealed class CursorController : Singleton<CursorController>, IUpdatable
{
    public SceneObject? normalCursor;

    public SceneObject? infoCursor;

    public SceneObject? harvestCursor;

    /// <summary>Shows the info cursor for <see cref="CursorType.Info"/>, the normal one otherwise.</summary>
    public void UpdateCursor(CursorType cursorType)
    {
        normalCursor?.SetActive(false);
        infoCursor?.SetActive(false);
        (cursorType == CursorType.Info ? infoCursor : normalCursor)?.SetActive(true);
    }

    public void Update()
    {
        var pointer = Scene.Input.PointerPosition;
        Transform.Position = new System.Numerics.Vector3(pointer, Transform.Position.Z);
    }

    protected override void OnStart() => SceneObject.SetActive(false);
}
