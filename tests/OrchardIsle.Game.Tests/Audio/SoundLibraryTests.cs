/*
 * Checks how SoundLibrary builds its lookup from sound groups and picks a clip by name. Create
 * sets the groups on an inactive object in a headless scene and then activates it, which is when
 * the library reads them and logs its warnings.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Audio;

public sealed class SoundLibraryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_name_gives_a_random_clip_of_its_group_and_an_unknown_name_none()
    {
        var clips = new[] { AudioTestScene.Clip("Dig 1", 0.1f, 0.1f), AudioTestScene.Clip("Dig 2", 0.1f, 0.1f), AudioTestScene.Clip("Dig 3", 0.1f, 0.1f) };
        var library = Create(new SoundLibrary.SoundGroup { groupID = "Dig", group = clips });

        var seen = new HashSet<string>();
        // With even picks, the chance that 60 draws miss one of three clips is below one in a
        // billion, so the count of 3 is a steady check.
        for (var i = 0; i < 60; i++)
        {
            var clip = library.GetClipFromName("Dig");
            Assert.Contains(clip, clips);
            seen.Add(clip!.Name);
        }

        Assert.Equal(3, seen.Count);
        // Lookup is case-sensitive, and a null name gives null instead of throwing.
        Assert.Null(library.GetClipFromName("dig"));
        Assert.Null(library.GetClipFromName(null!));
    }

    [Fact]
    public void Repeated_names_and_empty_groups_are_left_out_with_a_warning()
    {
        // Capture has to begin before Create, because the warnings are logged while the library is
        // being activated.
        using var log = new LogCapture();
        var kept = AudioTestScene.Clip("kept", 0.1f, 0.1f);

        var library = Create(
            new SoundLibrary.SoundGroup { groupID = "Coin", group = [kept] },
            new SoundLibrary.SoundGroup { groupID = "Coin", group = [AudioTestScene.Clip("dropped", 0.1f, 0.1f)] },
            new SoundLibrary.SoundGroup { groupID = "Silent", group = [] },
            new SoundLibrary.SoundGroup { groupID = "", group = [kept] },
            null!);

        Assert.Same(kept, library.GetClipFromName("Coin"));
        Assert.False(library.HasGroup("Silent"));
        // One line each for the second Coin, the group without clips, the group without a name and
        // the null entry.
        Assert.Equal(4, log.Lines.Count);
    }

    private SoundLibrary Create(params SoundLibrary.SoundGroup[] groups)
    {
        // Created inactive so that the groups are in place before the library's start-up code
        // runs.
        var library = host.Scene.CreateObject("Library", active: false).AddComponent<SoundLibrary>();
        library.soundGroups = groups;
        library.SceneObject.SetActive(true);
        return library;
    }
}
