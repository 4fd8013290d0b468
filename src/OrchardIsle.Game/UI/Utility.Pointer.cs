using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>What the pointer is over: interface elements by tag or layer, and world objects by
/// their collider layers. Every question is asked of the active scene at the moment of use.</summary>
public static partial class Utility
{
    /// <summary>The tag of every card's root object.</summary>
    public const string CardTag = "Card";

    /// <summary>The tag of the hand's drop area.</summary>
    public const string HandAreaTag = "HandArea";

    private static readonly List<RaycastResult> UIResults = [];
    private static readonly List<ColliderHit> WorldHits = [];
    private static EventSystem? eventSystem;

    /// <summary>Every interface element under the pointer, front-most first. The list is shared:
    /// read it before the next call. <paramref name="eventData"/> gives no more than the pointer's
    /// current position, so it may be left out.</summary>
    public static IReadOnlyList<RaycastResult> GetEventSystemRaycastResults(PointerEventData? eventData = null)
    {
        UIResults.Clear();
        var events = CurrentEventSystem();
        if (events is not null)
        {
            events.RaycastAll(events.Scene.Input.PointerPosition, UIResults);
        }

        return UIResults;
    }

    public static bool IsPointerOverGameObject(string tag, PointerEventData? eventData = null) => GetGameObjectUnderPointer(tag, eventData) is not null;

    /// <summary>The front-most interface element under the pointer with the tag, or null.</summary>
    public static SceneObject? GetGameObjectUnderPointer(string tag, PointerEventData? eventData = null) => CurrentEventSystem()?.FindUnderPointer(tag);

    /// <summary>Whether an interface element under the pointer is on <paramref name="layer"/>.</summary>
    public static bool IsPointerOverLayerMask(int layer, PointerEventData? eventData = null) => CurrentEventSystem()?.IsPointerOverLayer(layer) ?? false;

    public static bool IsPointerOverUI(PointerEventData? eventData = null) => CurrentEventSystem()?.IsPointerOverUI() ?? false;

    public static bool IsPointerOverCard(PointerEventData? eventData = null) => IsPointerOverGameObject(CardTag);

    public static bool IsPointerOverHandArea(PointerEventData? eventData = null) => IsPointerOverGameObject(HandAreaTag);

    /// <summary>The front-most world object under the pointer on the layers: the lowest on screen,
    /// and of those at one height the one with the greatest z; null when nothing is hit.</summary>
    public static SceneObject? GetGameObjectByLayerMask(LayerMask layerMask)
    {
        var camera = Camera.Main;
        var scene = Scene.Active;
        if (camera is null || scene is null)
        {
            return null;
        }

        var point = MouseToWorldPoint(camera);
        if (scene.OverlapPointAll(new Vector2(point.X, point.Y), layerMask, WorldHits) == 0)
        {
            return null;
        }

        var best = WorldHits[0];
        for (var i = 1; i < WorldHits.Count; i++)
        {
            var hit = WorldHits[i].WorldPosition;
            var front = best.WorldPosition;
            if (hit.Y < front.Y || (hit.Y == front.Y && hit.Z > front.Z))
            {
                best = WorldHits[i];
            }
        }

        return best.SceneObject;
    }

    /// <summary>The world point under the pointer, as <paramref name="camera"/> sees it.</summary>
    public static Vector3 MouseToWorldPoint(Camera camera)
    {
        System.ArgumentNullException.ThrowIfNull(camera);
        return camera.ScreenToWorld(camera.Scene.Input.PointerPosition);
    }

    private static EventSystem? CurrentEventSystem()
    {
        var scene = Scene.Active;
        if (scene is null)
        {
            return null;
        }

        if (eventSystem is null || eventSystem.IsDestroyed || eventSystem.Scene != scene)
        {
            eventSystem = scene.FindFirst<EventSystem>();
        }

        return eventSystem;
    }
}
