using System;
using System.Numerics;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>
/// The card scene with the real hand on a canvas: pointer events through an event system, the
/// hand's rig, a tooltip manager, and an audio manager on a silent engine whose library holds only
/// the sounds named, so a playing effect player means one of them was asked for.
/// </summary>
internal sealed class HandScene : IDisposable
{
    /// <summary>Long enough for every layout and return glide to settle.</summary>
    public const double SettleSeconds = 0.5;

    private readonly AudioEngine previousEngine = AudioEngine.Current;

    public HandScene(params string[] audibleSounds)
    {
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        Cards = new CardScene();
        var scene = Cards.Game.Scene;
        var events = scene.CreateObject("Event System").AddComponent<EventSystem>();
        var canvasObject = scene.CreateObject("Hand Canvas");
        canvasObject.Layer = events.UILayer;
        var canvasRoot = canvasObject.AddComponent<RectTransform>();
        Canvas = canvasObject.AddComponent<Canvas>();
        HandRig.Build(Hand, canvasRoot);
        Labels = scene.CreateObject("Labels").AddComponent<LabellingManager>();

        var audio = scene.CreateObject("Audio", active: false);
        var library = audio.AddComponent<SoundLibrary>();
        library.soundGroups = new SoundLibrary.SoundGroup[audibleSounds.Length];
        for (var i = 0; i < audibleSounds.Length; i++)
        {
            library.soundGroups[i] = new SoundLibrary.SoundGroup { groupID = audibleSounds[i], group = [Tone(audibleSounds[i])] };
        }

        Audio = audio.AddComponent<AudioManager>();
        audio.SetActive(true);
        Host.RunFrame();
    }

    public CardScene Cards { get; }

    public HeadlessHost Host => Cards.Game.Host;

    public CardController Hand => Cards.Hand;

    public UserData UserData => Cards.UserData;

    public Canvas Canvas { get; }

    public LabellingManager Labels { get; }

    public AudioManager Audio { get; }

    /// <summary>Whether one of the audible sounds is playing.</summary>
    public bool IsSoundPlaying
    {
        get
        {
            for (var i = 0; i < Audio.sfxSources.Length; i++)
            {
                if (Audio.sfxSources[i].IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Deals <paramref name="count"/> cards into the hand as the player's data gains them,
    /// and lets the hand settle.</summary>
    public void Deal(int count, CardID id = CardID.Lemon)
    {
        for (var i = 0; i < count; i++)
        {
            UserData.AddCardToHand(id);
        }

        Settle();
    }

    public void Settle() => Host.RunFor(SettleSeconds);

    /// <summary>The screen point of a card's centre.</summary>
    public Vector2 ScreenOf(Card card) => card.ScreenPosition;

    /// <summary>Screen pixels in one canvas unit.</summary>
    public float Scale => Canvas.ScaleFactor;

    /// <summary>Moves the pointer to <paramref name="to"/> in <paramref name="steps"/> frames.</summary>
    public void MovePointer(Vector2 to, int steps = 6)
    {
        var from = Host.Input.PointerPosition;
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Host.RunFrame();
        }
    }

    /// <summary>Presses on <paramref name="card"/> and drags it by <paramref name="canvasDelta"/>
    /// canvas units, holding the button; the card is given time to catch up.</summary>
    public void PressAndDrag(Card card, Vector2 canvasDelta)
    {
        var start = ScreenOf(card);
        Host.Input.MovePointer(start);
        Host.RunFrame();
        Host.Input.Press();
        Host.RunFrame();
        MovePointer(start + (canvasDelta * Scale), 12);
        Host.RunFor(0.2);
    }

    public void Release()
    {
        Host.Input.Release();
        Host.RunFrame();
    }

    public void Dispose()
    {
        Cards.Dispose();
        AudioEngine.Current = previousEngine;
    }

    internal static AudioClip Tone(string name)
    {
        var samples = new float[AudioFormat.SecondsToFrames(10f)];
        Array.Fill(samples, 0.1f);
        return new AudioClip(name, samples, 1);
    }
}
