/*
 * Tests how the managers' shared Instance is found, replaced and lost, using CycleSystem and
 * GameManager in a headless scene. IsInstanceValid reports on the registered instance without
 * searching, whereas Instance and TryGetInstance also look through the active scene. The two
 * managers settle duplicates in opposite ways: the newer CycleSystem replaces the older, but the
 * older GameManager stays.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.Core;
using Xunit;

namespace OrchardIsle.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Instance_finds_the_manager_in_the_scene_when_none_is_registered()
    {
        Assert.False(CycleSystem.TryGetInstance(out _));
        // The two ways of asking differ when nothing is found: TryGetInstance returns false and
        // Instance throws.
        Assert.Throws<InvalidOperationException>(() => CycleSystem.Instance);

        var inactive = host.Scene.CreateObject("Inactive cycles", active: false).AddComponent<CycleSystem>();
        // A manager on an inactive object is not found, and this failed search must not stop the
        // later one from succeeding.
        Assert.False(CycleSystem.TryGetInstance(out _));

        inactive.SceneObject.SetActive(true);
        Assert.Same(inactive, CycleSystem.Instance);
        Assert.True(CycleSystem.IsInstanceValid);
    }

    [Fact]
    public void A_second_manager_destroys_the_first_ones_object()
    {
        var first = host.Scene.CreateObject("First").AddComponent<CycleSystem>();
        var second = host.Scene.CreateObject("Second").AddComponent<CycleSystem>();
        // Both exist until the frame runs, and the first stays registered until its object is
        // destroyed.
        Assert.Same(first, CycleSystem.Instance);

        host.RunFrame();

        Assert.True(first.SceneObject.IsDestroyed);
        // Must be checked before Instance is read. Destroying the first leaves nothing registered,
        // and reading Instance then searches the scene and finds the second.
        Assert.False(CycleSystem.IsInstanceValid);
        Assert.Same(second, CycleSystem.Instance);
    }

    [Fact]
    public void A_search_that_found_nothing_is_made_again_once_a_manager_comes_back_to_life()
    {
        var survivor = LoneSurvivorOfADuplicate(host);
        survivor.SceneObject.SetActive(false);
        Assert.False(CycleSystem.TryGetInstance(out _));
        // Asked again so that the answer also holds after a search has already failed once.
        Assert.False(CycleSystem.TryGetInstance(out _));

        // Its creation hook ran long ago; only coming back to life can make a search find it.
        survivor.SceneObject.SetActive(true);

        Assert.Same(survivor, CycleSystem.Instance);
    }

    [Fact]
    public void A_search_that_found_nothing_is_made_again_in_a_scene_made_active()
    {
        var survivor = LoneSurvivorOfADuplicate(host);
        // The new host's scene becomes the active one, so the search below looks there and misses
        // the survivor.
        using var other = new HeadlessHost();
        Assert.False(CycleSystem.TryGetInstance(out _));

        host.Scene.MakeActive();

        Assert.Same(survivor, CycleSystem.Instance);
    }

    // A manager that is in the scene but not registered: the one that destroyed its older twin.
    private static CycleSystem LoneSurvivorOfADuplicate(HeadlessHost host)
    {
        host.Scene.CreateObject("First").AddComponent<CycleSystem>();
        var second = host.Scene.CreateObject("Second").AddComponent<CycleSystem>();
        host.RunFrame();
        // Confirms the state the callers need: the survivor is in the scene but must be found by
        // searching.
        Assert.False(CycleSystem.IsInstanceValid);
        return second;
    }

    [Fact]
    public void A_second_game_manager_removes_itself()
    {
        var first = host.Scene.CreateObject("First").AddComponent<GameManager>();
        var second = host.Scene.CreateObject("Second").AddComponent<GameManager>();

        host.RunFrame();

        Assert.Same(first, GameManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Every_assignment_of_the_game_state_is_announced()
    {
        var manager = host.Scene.CreateObject("Game").AddComponent<GameManager>();
        var announcements = 0;
        manager.OnGameStateChanged += () => announcements++;

        manager.CurrentState = GameState.PlacementState;
        // Assigning the value it already has counts too, so three assignments give three
        // announcements.
        manager.CurrentState = GameState.PlacementState;
        manager.CurrentState = GameState.None;

        Assert.Equal(3, announcements);
        Assert.Equal(GameState.None, manager.CurrentState);
    }
}
