using SipShake.Engine.Rendering;
using SipShake.Tests.Rendering;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Window;

public class DrinkWindowTests
{
    /// <summary>Runs the scene player for one screen and reads its screenshot; SIPSHAKE_SHOTS keeps a copy.</summary>
    internal static Bitmap Shoot(string scene)
    {
        using var data = new TempFolder();
        var shotPath = Path.Combine(data.Path, scene + ".png");
        var (exit, output) = WindowRun.Launch(new[] { ScenesDll, scene, data.Path, shotPath });
        Assert.True(exit == 0, $"the scene player exited with {exit}:\n{output}");
        if (Environment.GetEnvironmentVariable("SIPSHAKE_SHOTS") is { Length: > 0 } keep)
            File.Copy(shotPath, Path.Combine(keep, scene + ".png"), overwrite: true);
        return PngReader.Decode(File.ReadAllBytes(shotPath));
    }

    /// <summary>The scene player beside this test assembly's build: tests/SipShake.WindowScenes/bin/(config)/(tfm).</summary>
    private static string ScenesDll
    {
        get
        {
            var own = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string tfm = own.Name, config = own.Parent!.Name;
            var tests = own.Parent!.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(tests, "SipShake.WindowScenes", "bin", config, tfm, "SipShake.WindowScenes.dll");
        }
    }

    [Theory]
    [InlineData("home")]
    [InlineData("carousel")]
    [InlineData("list-toppings")]
    [InlineData("list-backgrounds")]
    [InlineData("list-straws")]
    [InlineData("list-cups")]
    [InlineData("settings")]
    [InlineData("rate")]
    [InlineData("ad")]
    [InlineData("diy-list")]
    [InlineData("diy-grid")]
    [InlineData("diy-pour")]
    [InlineData("diy-toppings")]
    [InlineData("diy-shake")]
    [InlineData("diy-result")]
    public void EachScreenOfTheTourIsDrawnInTheWindow(string scene)
    {
        var shot = Shoot(scene);
        // Every screen is a full picture: many colours across the whole of it, not a flat fill.
        var colours = new HashSet<Rgba>();
        for (int y = 0; y < shot.Height; y += 6)
        {
            for (int x = 0; x < shot.Width; x += 6)
                colours.Add(shot[x, y]);
        }
        Assert.True(colours.Count > 400, $"only {colours.Count} colours on the {scene} screen");
    }

    [Theory]
    [InlineData("drink-1")]
    [InlineData("drink-2")]
    [InlineData("drink-3")]
    [InlineData("drink-4")]
    [InlineData("tip-1")]
    [InlineData("tip-2")]
    [InlineData("tip-3")]
    [InlineData("tip-4")]
    [InlineData("sip-1")]
    [InlineData("sip-2")]
    [InlineData("sip-3")]
    [InlineData("sip-4")]
    public void APouredDecoratedCupOfEachKindIsDrawnInTheWindowUprightTippedAndSipped(string scene)
    {
        var shot = Shoot(scene);

        // The cup stands in the middle of the screen: that band must be full of drawn detail, not background.
        var colours = new HashSet<Rgba>();
        for (int y = 400; y < 800; y += 4)
        {
            for (int x = 120; x < 420; x += 4)
                colours.Add(shot[x, y]);
        }
        Assert.True(colours.Count > 300, $"only {colours.Count} colours where the cup should be");
    }
}
