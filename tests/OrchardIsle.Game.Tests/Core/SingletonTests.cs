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
        Assert.Throws<InvalidOperationException>(() => CycleSystem.Instance);

        var inactive = host.Scene.CreateObject("Inactive cycles", active: false).AddComponent<CycleSystem>();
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
        Assert.Same(first, CycleSystem.Instance);

        host.RunFrame();

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.False(CycleSystem.IsInstanceValid);
        Assert.Same(second, CycleSystem.Instance);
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
        manager.CurrentState = GameState.PlacementState;
        manager.CurrentState = GameState.None;

        Assert.Equal(3, announcements);
        Assert.Equal(GameState.None, manager.CurrentState);
    }
}
