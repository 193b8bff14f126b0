using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Menus;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Drink;

/// <summary>
/// A game scene with a root object and a drink controller whose catalogue holds named empty templates, so a
/// test can see exactly which template each placed object came from.
/// </summary>
internal sealed class DrinkFixture : IDisposable
{
    public DrinkFixture(int pointCount = 8, float frameSeconds = 0.1f)
    {
        Game = new HeadlessGame(frameSeconds, scene: w =>
        {
            new GameObject(w, "RootManager").AddComponent<RootManager>().isShowAds = true;
            var go = new GameObject(w, "GameController");
            var controller = go.AddComponent<GameController>();
            FillCatalogue(controller.dataLevel.data);
            FillCatalogue(controller.dataTopping.data);
            controller.effectCaCao = new Template("effectCaCao", _ => { });
            controller.effectMatcha = new Template("effectMatcha", _ => { });
            var points = new Transform[pointCount];
            for (int i = 0; i < pointCount; i++)
            {
                var p = new GameObject(w, "point" + i);
                p.Transform.Position = new Vector3(i, 5, 0);
                points[i] = p.Transform;
            }
            controller.points = points;
        });
        Controller = GameController.Instance!;
        Root = RootManager.Instance!;
    }

    public HeadlessGame Game { get; }

    public GameController Controller { get; }

    public RootManager Root { get; }

    public IEnumerable<string> ToppingNames => Controller.listLevelObject_Topping.Select(o => o.Name);

    public void SelectRecipe(EnumManager recipe) => UtilGame.SetDataInt(recipe.ToString(), 1);

    /// <summary>Starts a normal drink of the recipe's kind (the recipe must be selected).</summary>
    public void StartNormal(EnumManager recipe) =>
        CarouselKind.All.Single(k => k.Order.Contains(recipe)).StartDrink(Controller);

    public void Dispose() => Game.Dispose();

    /// <summary>Sets every template field of a catalogue record to an empty template named after the field.</summary>
    private static void FillCatalogue(object record)
    {
        foreach (var field in record.GetType().GetFields())
        {
            if (field.FieldType == typeof(Template))
                field.SetValue(record, new Template(field.Name, _ => { }));
        }
    }
}
