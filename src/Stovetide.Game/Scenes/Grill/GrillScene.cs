using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Scene 6, the grill's level: the burger bar's room, counter, top bar, goal card and popups around the grill's
/// kitchen, in the evening hall (the terrace from level 51), with the grill's own tune and its in-level tour.
/// </summary>
public static class GrillScene
{
    [GameScene(GameConstan.id_scene_gameplay_1, "GamePlay2")]
    public static void Build(Scene scene)
    {
        var music = GameContent.Sounds.TryGet("gameplay_music_2", out var clip) ? clip : null;
        var (canvas, manage) = BurgerBarScene.BuildLevel(scene, GrillKitchenBuilder.Build, music, LevelTourBuilder.Grill);
        manage.displayGrillBG();
        canvas.SetActive(true);
    }
}
