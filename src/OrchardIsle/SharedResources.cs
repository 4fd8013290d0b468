using OrchardIsle.Engine.Storage;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle;

/// <summary>
/// What every window uses besides its scene: the player's preference file, and the UI font and the
/// table of icons that rich text shows inline, as the content load read and checked them.
/// </summary>
internal static class SharedResources
{
    public static void Use(MainSceneContent content)
    {
        Font.Default = content.Font;
        InlineSpriteTable.Default = content.InlineSprites;
        Preferences.Store = new FilePreferenceStore(UserDataFolder.Current.Root);
    }
}
