using System;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// A card that places an object on the island. While dragged over the hand it follows the pointer;
/// once the pointer leaves the hand it parks at the hand's placement point and the targeting arrow
/// points at the tile under the pointer, where the object's preview stands. Released over a free
/// tile with stamina for planting, the card is played and its object confirmed; otherwise the
/// placement is cancelled and the card returns to its slot, and a drop on a taken tile or short of
/// stamina is refused with its reason (<see cref="Card.DropRefusedEvent"/>) for the views to tell.
/// </summary>
/// <remarks>The card settles its own placement on release: it starts it with the placement system
/// told not to settle, so the object is confirmed or cancelled exactly once, whatever order the
/// release reaches the two in.</remarks>
public class PlaceableCard : Card
{
    private const float ParkSeconds = 0.15f;
    private const float ReturnSeconds = 0.2f;
    private const float TipSeconds = 0.15f;
    private const float EmptyVolume = 0.7f;

    /// <summary>Template of the grid object the card places, from the card-object table; null when it places none.</summary>
    public Template? objectPrefab;

    /// <summary>Raised when a drag of this card starts and ends.</summary>
#pragma warning disable IDE1006 // the drag hooks keep the names the card kinds share
    public event Action? onStartDrag;
    public event Action? onEndDrag;
#pragma warning restore IDE1006

    /// <summary>The free tile the card aims at, or null.</summary>
    public GridTile? rootTile;

    /// <summary>The object being placed by this drag, or null.</summary>
    public GridObject? linkedObject;

    /// <summary>The card is gliding back under the pointer after returning over the hand.</summary>
    public bool isAnimating;

    /// <summary>Whether the card counts as over the hand, where it follows the pointer.</summary>
    public bool isInHandArea = true;

    /// <summary>Moves the arrow's tip onto the aimed tile.</summary>
    public Tweener? lerpTween;

    /// <summary>The park or return move of the card, one at a time.</summary>
    private Tweener? moveTween;

    private Vector2 tipFrom;
    private readonly Action<float> moveTip;
    private readonly Action finishReturn;

    public PlaceableCard()
    {
        moveTip = MoveTip;
        finishReturn = FinishReturn;
    }

    public override void Initialize(CardID id)
    {
        base.Initialize(id);
        if (TryGetObjectTemplate(id, out var template))
        {
            objectPrefab = template;
        }

        isInHandArea = true;
    }

    /// <summary>The grid object that a card of <paramref name="id"/> places, from the card-object
    /// table and the island's object library; false when either has none.</summary>
    public static bool TryGetObjectTemplate(CardID id, [NotNullWhen(true)] out Template? template)
    {
        template = null;
        if (ConfigManager.TryGetInstance(out var config)
            && config.cardObjectConfig.Collection.TryGetValue(id, out var objectName)
            && GridObjectLibrary.TryGetInstance(out var library)
            && library.TryGet(objectName, out var found))
        {
            template = found;
        }

        return template is not null;
    }

    /// <summary>Follows the pointer only while dragged over the hand and not discarded.</summary>
    public override void Update()
    {
        if (isDragging && isInHandArea && !hasDiscarded)
        {
            base.Update();
        }
    }

    public override void PlayCard()
    {
        base.PlayCard();
        if (linkedObject is not null && !linkedObject.IsDestroyed)
        {
            linkedObject.OnConfirmPlacement();
        }

        // The object is the island's now; one removed and made again later is not this card's.
        DelinkObject();
    }

    /// <summary>Forgets the linked object and the aimed tile.</summary>
    public void DelinkObject()
    {
        rootTile = null;
        linkedObject = null;
    }

    protected override void HandleOnBeginDrag(PointerEventData eventData)
    {
        base.HandleOnBeginDrag(eventData);
        if (linkedObject is null && objectPrefab is not null)
        {
            linkedObject = objectPrefab.Instantiate<GridObject>(Scene);
            linkedObject.InitData(this);
            linkedObject.SceneObject.SetActive(false);
        }

        if (linkedObject is not null && PlacementSystem.TryGetInstance(out var placement))
        {
            placement.offset = Vector3.Zero;
            placement.StartPlacement(linkedObject, settleOnRelease: false);
        }

        onStartDrag?.Invoke();
    }

    protected override void HandleOnDrag(PointerEventData eventData)
    {
        base.HandleOnDrag(eventData);
        var overHand = Utility.IsPointerOverHandArea(eventData);
        if (isInHandArea && !overHand)
        {
            Park();
        }
        else if (!isInHandArea && !isAnimating && overHand)
        {
            ReturnUnderPointer(eventData.Position);
        }

        Aim(overHand ? null : InputManager.Instance?.GetSelectedTile(), eventData.Position);
        if (linkedObject is not null && !linkedObject.IsDestroyed)
        {
            var aimed = rootTile is not null;
            linkedObject.SetPreview(aimed);
            linkedObject.SceneObject.SetActive(aimed);
        }
    }

    protected override void HandleOnEndDrag(PointerEventData eventData)
    {
        moveTween?.Kill();
        isAnimating = false;
        base.HandleOnEndDrag(eventData);
        if (linkedObject is null || linkedObject.IsDestroyed)
        {
            DelinkObject();
        }
        else if (rootTile is null || !FitsOnIsland(linkedObject))
        {
            var occupied = IsOverTakenTile(eventData);
            CancelPlacement();
            if (occupied)
            {
                RefuseDrop(DropRefusal.Occupied, eventData.Position);
            }
        }
        else if (!CardActionRules.HasEnoughStamina(ActionType.PlantCrop))
        {
            CancelPlacement();
            AudioManager.Instance?.PlaySFX(SoundNames.Empty, EmptyVolume, true);
            RefuseDrop(DropRefusal.NotEnoughStamina, eventData.Position);
        }
        else
        {
            PlayCard();
        }

        onEndDrag?.Invoke();
        isInHandArea = true;
        cardVisual?.HideTargetingArrows();
    }

    /// <summary>A card removed mid-drag gives up the object it was placing.</summary>
    protected override void OnDestroyed()
    {
        if (linkedObject is not null && !linkedObject.IsDestroyed && linkedObject.canChangePosition)
        {
            linkedObject.OnCancelPlacement();
        }

        DelinkObject();
        base.OnDestroyed();
    }

    private void CancelPlacement()
    {
        linkedObject?.OnCancelPlacement();
        DelinkObject();
    }

    /// <summary>Waits at the placement point while the arrow points at the island.</summary>
    private void Park()
    {
        isInHandArea = false;
        if (CardController.TryGetInstance(out var hand) && hand.placementPos is not null)
        {
            moveTween?.Kill();
            moveTween = Transform.TweenPosition(hand.placementPos.Position, ParkSeconds);
        }

        cardVisual?.ShowTargetingArrows();
    }

    /// <summary>Glides back under the pointer on real time, then follows it again.</summary>
    private void ReturnUnderPointer(Vector2 pointerScreen)
    {
        isAnimating = true;
        cardVisual?.HideTargetingArrows();
        Transform.CompleteTweens();
        var target = ToCanvas(pointerScreen) - new Vector2(offset.X, offset.Y);
        var delta = target - CanvasPosition;
        var position = Transform.Position;
        moveTween = Transform.TweenPosition(new Vector3(position.X + delta.X, position.Y + delta.Y, position.Z), ReturnSeconds)
            .SetRealTime()
            .OnComplete(finishReturn);
    }

    private void FinishReturn()
    {
        isInHandArea = true;
        isAnimating = false;
    }

    /// <summary>Aims at <paramref name="tile"/> when it is free; otherwise the arrow goes plain and its tip sits at the pointer.</summary>
    private void Aim(GridTile? tile, Vector2 pointerScreen)
    {
        var arrow = cardVisual?.targetingArrow;
        if (tile is null || tile.currentObject is not null)
        {
            rootTile = null;
            cardVisual?.HighlightArrows(false, false);
            arrow?.SetEndPos(new Vector3(ToCanvas(pointerScreen), 0f));
            return;
        }

        if (tile == rootTile)
        {
            return;
        }

        rootTile = tile;
        cardVisual?.HighlightArrows(true, true);
        lerpTween?.Complete();
        tipFrom = arrow is null ? Vector2.Zero : new Vector2(arrow.endPos.X, arrow.endPos.Y);
        lerpTween = Scene.Tweens.Value(0f, 1f, TipSeconds, moveTip).SetLink(SceneObject);
    }

    /// <summary>Moves the tip a share of the way from where it was to the aimed tile, until no tile is aimed.</summary>
    private void MoveTip(float share)
    {
        var arrow = cardVisual?.targetingArrow;
        if (rootTile is null || arrow is null)
        {
            return;
        }

        var to = TileOnCanvas(rootTile);
        arrow.SetEndPos(new Vector3(Vector2.Lerp(tipFrom, to, Math.Clamp(share, 0f, 1f)), 0f));
    }

    private Vector2 TileOnCanvas(GridTile tile)
    {
        var camera = InputManager.Instance?.mainCamera ?? Camera.Main;
        return camera is null ? Vector2.Zero : ToCanvas(camera.WorldToScreen(tile.Transform.Position));
    }

    /// <summary>Whether the card was let go of over an island tile that is taken: the tile itself, or
    /// the aimed tile whose footprint does not fit. Over the hand or off the island it was not.</summary>
    private bool IsOverTakenTile(PointerEventData eventData)
    {
        if (Utility.IsPointerOverHandArea(eventData) || InputManager.Instance?.GetSelectedTile() is not { } tile)
        {
            return false;
        }

        return tile.currentObject is not null || tile == rootTile;
    }

    /// <summary>The whole footprint must pass the island's own test, not only the aimed tile.</summary>
    private static bool FitsOnIsland(GridObject placed)
    {
        var grid = placed.gridManager ?? GridManager.Instance;
        return placed.rootTile is not null && grid is not null && grid.CanPlaceObjectAt(placed.rootTile.coord, placed);
    }
}
