// Stand-in build list until the levels land: every one of the 70 build indexes opens a title
// card (an overlay canvas with the game's name), so the desktop window has something to show.
using System.Numerics;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;

namespace Game.Levels;

public sealed class BuildList : ISceneCatalog
{
    private static readonly FontAsset TitleFont =
        new("Title", "assets/fonts/DejaVuSans.ttf", "assets/fonts/DroidSansFallbackFull.ttf");

    public int Count => 70;

    public SceneDefinition Create(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Count) throw new ArgumentOutOfRangeException(nameof(buildIndex));
        return new DelegateScene($"Scene {buildIndex}", BuildTitleCard);
    }

    private static void BuildTitleCard()
    {
        var canvas = SceneObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var title = SceneObject.CreateUI("Title", canvas.Transform);
        title.RectTransform!.SizeDelta = new Vector2(800, 120);
        title.AddComponent(new Label { Text = "Quiet Chapters", Font = TitleFont, FontSize = 64 });
    }
}
