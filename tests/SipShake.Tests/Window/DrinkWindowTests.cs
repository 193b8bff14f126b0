using SipShake.Engine.Rendering;
using SipShake.Tests.Rendering;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Window;

public class DrinkWindowTests
{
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
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void APouredDecoratedCupOfEachKindIsDrawnInTheWindow(int kind)
    {
        using var data = new TempFolder();
        var shotPath = Path.Combine(data.Path, $"drink-{kind}.png");
        var (exit, output) = WindowRun.Launch(new[] { ScenesDll, $"drink-{kind}", data.Path, shotPath });
        Assert.True(exit == 0, $"the scene player exited with {exit}:\n{output}");
        var shot = PngReader.Decode(File.ReadAllBytes(shotPath));
        if (Environment.GetEnvironmentVariable("SIPSHAKE_SHOTS") is { Length: > 0 } keep)
            File.Copy(shotPath, Path.Combine(keep, $"drink-{kind}.png"), overwrite: true);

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
