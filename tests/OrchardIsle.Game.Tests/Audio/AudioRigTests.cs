/*
 * Builds the complete audio rig from sound tasks and checks that sounds join it as they load, that
 * failures and absent sounds do not stop it, and that the ambience list is parsed strictly. The
 * loading tests hold back a TaskCompletionSource, run some frames, complete it and run one more
 * frame, in which the rig must pick up the result. The current AudioEngine and the preference
 * store are static, so the constructor replaces both and Dispose puts the earlier ones back.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Storage;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class AudioRigTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this field and the next capture the
    /// values that were in place before the constructor replaces them.
    /// </summary>
    private readonly AudioEngine previousEngine = AudioEngine.Current;
    private readonly IPreferenceStore previousStore = Preferences.Store;
    private readonly HeadlessHost host = new() { FrameSeconds = 0.01 };
    private readonly AudioClip track = AudioTestScene.Clip("Track", 0.1f, 5f);
    private readonly AudioClip sea = AudioTestScene.Clip("Sea", 0.1f, 5f);

    public AudioRigTests()
    {
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        Preferences.Store = new MemoryPreferenceStore();
    }

    /// <summary>
    /// The host goes first, while the test's engine and store are still current, so that its
    /// teardown does not touch the restored ones.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        AudioEngine.Current = previousEngine;
        Preferences.Store = previousStore;
    }

    [Fact]
    public void The_rig_plays_ambience_at_once_and_music_once_it_has_rendered()
    {
        // Left uncompleted, this task keeps the music pending while ambience and effects are
        // already usable.
        var music = new TaskCompletionSource<MusicCollection>();
        var groups = AudioRig.GroupsOf(new Dictionary<string, AudioClip[]> { ["Click"] = [AudioTestScene.Clip("Click", 0.1f, 0.1f)] });

        var manager = AudioRig.Create(host.Scene, groups, [new AmbienceData { clip = sea, volume = 0.5f, fadeDuration = 0f }], music.Task);
        host.RunFrames(3);

        Assert.Equal(AudioRig.ObjectName, manager.SceneObject.Name);
        Assert.True(manager.library!.HasGroup("Click"));
        Assert.Same(sea, manager.ambienceSources[0].Clip);
        Assert.All(manager.musicSources, s => Assert.False(s.IsPlaying));

        music.SetResult(new MusicCollection([track], []));
        // One frame is enough for the finished task to be noticed and the first track to start.
        host.RunFrame();

        Assert.Same(track, manager.musicSources[manager.activeMusicSourceIndex].Clip);
        // The scheduled call is what carries the playlist on after this track.
        Assert.True(MusicManager.Instance.IsCallScheduled(MusicManager.PlaylistCallName));
    }

    [Fact]
    public void Effects_and_ambience_that_load_after_the_first_frames_join_the_running_rig()
    {
        var effects = new TaskCompletionSource<IReadOnlyDictionary<string, AudioClip[]>>();
        var beds = new TaskCompletionSource<IReadOnlyDictionary<string, AudioClip>>();
        // The music task is never completed, which shows that effects and ambience do not wait for
        // it.
        var catalog = new SoundCatalog(effects.Task, beds.Task, new TaskCompletionSource<MusicCollection>().Task);
        var loops = AmbienceContent.Parse("{\"ambience\":[{\"clip\":\"Sea\",\"volume\":0.5,\"fadeDuration\":0}]}");

        var manager = AudioRig.Create(host.Scene, catalog, loops);
        host.RunFrames(3);

        // The library exists from the start but is empty. The group must later appear in this same
        // library, as the manager already refers to it.
        Assert.False(manager.library!.HasGroup("Click"));
        Assert.All(manager.ambienceSources, s => Assert.False(s.IsPlaying));

        effects.SetResult(new Dictionary<string, AudioClip[]> { ["Click"] = [AudioTestScene.Clip("Click", 0.1f, 0.1f)] });
        beds.SetResult(new Dictionary<string, AudioClip> { ["Sea"] = sea });
        host.RunFrame();

        Assert.True(manager.library.HasGroup("Click"));
        Assert.Same(sea, manager.ambienceSources[0].Clip);
        Assert.True(manager.ambienceSources[0].IsPlaying);
    }

    [Fact]
    public void A_silent_catalog_gives_a_rig_without_sounds_and_without_warnings()
    {
        using var log = new LogCapture();

        // The list asks for a bed that the silent catalog does not have. Such an entry is passed
        // over, and the empty log proves that it happens without a message.
        var manager = AudioRig.Create(host.Scene, SoundCatalog.Silent, AmbienceContent.Parse("{\"ambience\":[{\"clip\":\"Sea\",\"volume\":0.5,\"fadeDuration\":0}]}"));
        host.RunFrames(3);

        Assert.False(manager.library!.HasGroup("Click"));
        Assert.All(manager.ambienceSources, s => Assert.False(s.IsPlaying));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Music_that_fails_to_render_is_logged_once_and_play_goes_on()
    {
        using var log = new LogCapture();
        // The task has failed before the rig is built. Three frames run, yet one error is
        // expected, so the failure must not be reported again on each frame.
        var music = Task.FromException<MusicCollection>(new InvalidOperationException("out of notes"));

        var manager = AudioRig.Create(host.Scene, [], [], music);
        host.RunFrames(3);

        Assert.Single(log.Errors);
        Assert.Contains("out of notes", log.Errors[0], StringComparison.Ordinal);
        Assert.All(manager.musicSources, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void Stored_volumes_reach_the_mixer_levels()
    {
        var manager = AudioRig.Create(host.Scene, [], [], Task.FromResult(new MusicCollection([], [])));
        var userData = new UserData { MasterVolume = 0.5f, SfxVolume = 0.5f, MusicVolume = 0.1f };

        // Effects get 0.5 * 0.5 = 0.25, or -12.04 dB, and music gets 0.5 * 0.1 = 0.05, or -26.02
        // dB.
        AudioRig.ApplyStoredVolumes(manager, userData);

        manager.sfxMixer!.GetFloat(MixerGroup.MasterVolumeParameter, out var effects);
        manager.musicMixer!.GetFloat(MixerGroup.MasterVolumeParameter, out var musicLevel);
        Assert.Equal(-12.04f, effects, 2);
        Assert.Equal(-26.02f, musicLevel, 2);
    }

    [Fact]
    public void The_ambience_list_names_beds_with_their_volume_and_fade()
    {
        var loops = AmbienceContent.Parse("{\"ambience\":[{\"clip\":\"Sea\",\"volume\":0.5,\"fadeDuration\":3},{\"clip\":\"Wind\",\"volume\":1,\"fadeDuration\":1}]}");

        // Only the beds that were rendered start; here the wind was not.
        var entry = Assert.Single(AmbienceContent.Resolve(loops, new Dictionary<string, AudioClip> { ["Sea"] = sea }));
        Assert.Same(sea, entry.clip);
        Assert.Equal(0.5f, entry.volume);
        Assert.Equal(3f, entry.fadeDuration);
    }

    /// <summary>
    /// A message leads from the file through field and row, counted from 0, to the faulty field.
    /// The first case lacks both volume and fadeDuration, yet the message names volume: the first
    /// fault found ends the parse.
    /// </summary>
    [Theory]
    [InlineData("{\"ambience\":[{\"clip\":\"Sea\"}]}", "audio/ambience.json, field \"ambience\", row 0, field \"volume\": the field is missing.")]
    [InlineData("{\"ambience\":[{\"clip\":\"Sea\",\"volume\":1.5,\"fadeDuration\":3}]}", "audio/ambience.json, field \"ambience\", row 0, field \"volume\": 1.5 is out of range; it must be from 0 to 1.")]
    [InlineData("{\"ambience\":[{\"clip\":\"Lava\",\"volume\":1,\"fadeDuration\":1}]}", "audio/ambience.json, field \"ambience\", row 0, field \"clip\": unknown ambience \"Lava\" (known: Sea, Wind, Birds).")]
    [InlineData("{\"beds\":[]}", "audio/ambience.json, field \"ambience\": the field is missing.")]
    [InlineData("{\"ambience\":", "audio/ambience.json: malformed JSON")]
    public void A_faulty_ambience_list_is_refused_with_one_message(string text, string message)
    {
        var error = Assert.Throws<OrchardIsle.Game.Config.ContentException>(() => AmbienceContent.Parse(text));

        // Comparing the start alone leaves room for details after the message, as in the malformed
        // JSON case.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_ambience_list_names_only_designed_beds()
    {
        var beds = new Dictionary<string, AudioClip>();
        // One clip serves for all the designs because Resolve is tested here on names, not on
        // sound.
        foreach (var design in AmbienceDesigns.All)
        {
            beds[design.Name] = sea;
        }

        var loops = AmbienceContent.Load(RepositoryPaths.Content);

        // Without this check an empty list would pass, since 0 entries resolve to 0 beds.
        Assert.NotEmpty(loops);
        // Resolve leaves out entries whose bed is unknown, so equal counts mean that each shipped
        // name has a design.
        Assert.Equal(loops.Count, AmbienceContent.Resolve(loops, beds).Length);
    }
}
