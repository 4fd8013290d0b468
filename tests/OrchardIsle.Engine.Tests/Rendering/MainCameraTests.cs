using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

/// <summary>Reads <see cref="OrchardIsle.Engine.Scenes.Scene.Active"/>, which every headless host sets, so it runs alone.</summary>
[Collection(ActiveSceneCollection.Name)]
public class MainCameraTests
{
    [Fact]
    public void Main_is_the_first_enabled_camera_of_the_active_scene()
    {
        using var other = new HeadlessHost();
        other.Scene.CreateObject("Elsewhere").AddComponent<Camera>();
        using var host = new HeadlessHost();
        var first = host.Scene.CreateObject("First").AddComponent<Camera>();
        var second = host.Scene.CreateObject("Second").AddComponent<Camera>();

        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ActiveSceneCollection
{
    public const string Name = "Active scene";
}
