using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Menus;
using SipShake.State;
using static SipShake.Content.Menus.MenuWidgets;

namespace SipShake.Content.Menus;

/// <summary>
/// One kind's recipe carousel: its title, a stage with one picture per recipe (the drink, its name and its
/// place in the menu), the two arrows, and the drink and DIY buttons.
/// </summary>
internal static class CarouselBuilder
{
    private static readonly string[] ObjectNames = ["mid_Boba", "mid_Coffee", "mid_Mocktail", "mid_Smoothie"];

    // Three bubble-tea pictures are spelled unlike their recipes; the objects carry the pictures' names.
    private static readonly Dictionary<EnumManager, string> PictureNames = new()
    {
        [EnumManager.boba_Matcha] = "boba_MatCha",
        [EnumManager.boba_CaPhe] = "boba_Caphe",
        [EnumManager.boba_KhoaiMon] = "boba_Khoaimon",
    };

    public static GameObject Build<T>(GameObject home, int kind, Action openDiy, UiArt ui, MenuArt art, DrinkPortraits portraits)
        where T : RecipeCarousel, new()
    {
        var root = UiKit.Stretched(home, ObjectNames[kind - 1]);
        // Hidden before its component is added: a carousel rewrites the stored flags every time it opens.
        root.SetActive(false);
        var carousel = root.AddComponent<T>();
        var order = carousel.KindTable.Order;

        UiKit.Label(root, "Title", RecipeNames.Kind(kind), Top, new Vector2(0, -112), new Vector2(700, 110), 84, Palette.Cocoa)
            .Shadow = Rgba.White.WithAlpha(0.8f);
        UiKit.Label(root, "Subtitle", "Pick a recipe", Top, new Vector2(0, -200), new Vector2(700, 60), 44, Palette.Shadow, FontWeight.Medium);

        var stageAt = new Vector2(0, 50);
        var stageSize = new Vector2(880, 1120);
        Picture(root, "Stage", art.Stage(kind), UiKit.Center, stageAt, stageSize);
        var pictures = UiKit.Rect(root, "Pictures", UiKit.Center, stageAt, stageSize);
        var shown = new GameObject?[order.Count];
        for (int i = 0; i < order.Count; i++)
            shown[i] = RecipePicture(pictures, order[i], i, order.Count, art, portraits);
        carousel.Pictures = shown;
        carousel.AllPictures = shown;

        Round(root, "Btn_Left", ui, "butter", UiIcon.Left, UiKit.Center, new Vector2(-440, 40), 170, carousel.Btn_Left);
        Round(root, "Btn_Right", ui, "butter", UiIcon.Right, UiKit.Center, new Vector2(440, 40), 170, carousel.Btn_Right);
        Labelled(root, "Drink", ui.Button("pink"), UiKit.Center, new Vector2(-150, -650), new Vector2(500, 172), "Drink!", 72, carousel.Drink);
        Labelled(root, "Btn_DIY", ui.Button("lilac"), UiKit.Center, new Vector2(290, -650), new Vector2(320, 172), "DIY", 64, openDiy);
        return root;
    }

    private static GameObject RecipePicture(GameObject parent, EnumManager recipe, int index, int count, MenuArt art, DrinkPortraits portraits)
    {
        var picture = UiKit.Stretched(parent, PictureNames.GetValueOrDefault(recipe, recipe.ToString()));
        picture.SetActive(false);
        // The cup's foot lands on the stage's counter.
        Picture(picture, "Drink", portraits.Of(recipe), UiKit.Center, new Vector2(0, 75), new Vector2(660, 876), keepAspect: true);
        UiKit.Label(picture, "Name", RecipeNames.Of(recipe), UiKit.Center, new Vector2(0, -385), new Vector2(820, 90), 64, Palette.Cocoa)
            .Shadow = Rgba.White.WithAlpha(0.9f);
        Picture(picture, "CountPlate", art.Pill, UiKit.Center, new Vector2(0, -474), new Vector2(180, 64));
        UiKit.Label(picture, "Count", $"{index + 1} / {count}", UiKit.Center, new Vector2(0, -472), new Vector2(180, 56), 34, Palette.Shadow);
        return picture;
    }
}
