using System.Globalization;
using Microsoft.Data.Sqlite;
using SipShake.Desktop;
using SipShake.State;
using SipShake.Tests.Storage;
using Xunit.Abstractions;

namespace SipShake.Tests.Window;

/// <summary>
/// A first start played in the real window with real X events, as a new player would: the consent form, the
/// app-open ad, the controls card, a kind picked with a quick click, a drink decorated, drunk by holding an
/// arrow key and shaken with Space held on past the next cup's arrival, then a DIY drink built and saved, and
/// the window closed. The store file and the analytics lines must then tell the same story. Every click is a
/// quick one (press and release at once), so a click lost between two frames stops the road; a held Space
/// that tipped the next cup would end that cup and show in the analytics.
/// </summary>
public class PlayerWindowTests(ITestOutputHelper output)
{
    private const string App = "_none_com.sipshake.drinks";

    [Fact]
    public void AFirstStartIsPlayedThroughWithRealClicksAndKeys()
    {
        var layout = PlayerLayout.Read();
        using var data = new TempFolder();
        // The pictures of each step are kept where SIPSHAKE_PLAYER_SHOTS says, and when the road fails; a road
        // that passes on its own leaves none behind.
        var keep = Environment.GetEnvironmentVariable("SIPSHAKE_PLAYER_SHOTS");
        var shots = string.IsNullOrEmpty(keep)
            ? Path.Combine(Path.GetTempPath(), "sipshake-player-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture))
            : Path.GetFullPath(keep);
        Directory.CreateDirectory(shots);
        bool passed = false;
        try
        {
            using var display = new PlayerDisplay();
            using var game = new PlayerGame(display, layout, data.Path, shots);
            try
            {
                Play(game, data.Path);
                passed = true;
            }
            finally
            {
                output.WriteLine(game.Output);
            }
        }
        finally
        {
            if (passed && string.IsNullOrEmpty(keep))
                Directory.Delete(shots, recursive: true);
            else
                output.WriteLine($"screenshots: {shots}");
        }
    }

    private void Play(PlayerGame game, string dataFolder)
    {
        // The launch: the consent form, the app-open ad under it, then the controls card on the home screen.
        game.WaitForLine($"{WindowHost.LayersLine} consent form", 30);
        game.Shoot("consent-form");
        game.Click("accept");
        game.WaitFor(() => File.Exists(Path.Combine(dataFolder, "consent.json")), 10, "the consent answer to be kept");
        // The card never comes while an ad stands over the game, so either the ad or the card comes first.
        game.WaitFor(() => game.CountLines(ControlsOverlay.CardShownLine) > 0 || Layers(game).Contains("ad", StringComparison.Ordinal), 30,
            "the app-open ad or the controls card");
        if (Layers(game).Contains("ad", StringComparison.Ordinal))
        {
            game.Shoot("app-open-ad");
            game.Click("ad close");
        }
        game.WaitForLine(ControlsOverlay.CardShownLine, 10);
        Assert.DoesNotContain("ad", Layers(game), StringComparison.Ordinal);
        Assert.DoesNotContain("consent", Layers(game), StringComparison.Ordinal);
        Pause(0.3);
        game.Shoot("controls-card");
        game.Key("Return");
        game.WaitForLine(ControlsOverlay.CardDismissedLine, 5);

        // Esc folds the expanded banner, which covers the carousel's buttons.
        game.WaitFor(() => Layers(game) == "banner", 10, "the expanded banner");
        Pause(0.3);
        game.Shoot("banner");
        game.Key("Escape");
        game.WaitForLine($"{WindowHost.EscapeLine} the banner", 5);
        game.Shoot("home");

        // A kind with a quick click, then Drink!: had the first click been lost, the second lands on another
        // kind's card and no drink starts.
        game.Click("bubble tea");
        Pause(0.3);
        game.Shoot("carousel");
        game.Click("drink");
        game.WaitForEvent("mode_drink");
        game.WaitForEvent("level_play_Boba");
        game.Shoot("pour");
        game.Click("toppings tab");
        Settle(game);
        game.Click("play topping");
        for (int i = 0; i < 3; i++)
        {
            game.Click("cup");
            Pause(0.15);
        }
        game.Shoot("toppings");

        // Drinking by holding an arrow key: the cup tips, sips, and finishes.
        game.KeyDown("Right");
        Pause(1.5);
        game.Shoot("sipping");
        game.WaitForEvent("level_complete", 1, 15);
        game.KeyUp("Right");
        game.Shoot("shake-screen");
        // The first shake screen opens the rating prompt (and maybe an ad); Esc closes them.
        game.WaitFor(() => { game.Key("Escape"); Pause(0.2); return game.CountLines($"{WindowHost.EscapeLine} the rating prompt") > 0; }, 10, "Esc to close the rating prompt");

        // Space held on well past the next cup's pour: that cup must stay untouched.
        game.KeyDown("space");
        game.WaitForEvent("level_play_Boba", 2, 10);
        Pause(5);
        game.Shoot("next-cup-space-held");
        game.KeyUp("space");
        Pause(2.5);
        game.Shoot("next-cup");
        Assert.Equal(1, game.Events().Count(e => e == "level_complete"));

        // A DIY drink: the base grid, the pour held down, twenty pieces, the shake.
        // Leaving the drink shows a new banner, which opens tall once it has loaded; fold it before it covers a button.
        game.Click("play back");
        game.WaitFor(() => Layers(game).Contains("banner", StringComparison.Ordinal), 10, "the new banner");
        Settle(game);
        game.Click("bubble tea");
        Settle(game);
        game.Click("diy");
        Settle(game);
        game.Shoot("diy-list");
        game.Click("new drink");
        Settle(game);
        game.Shoot("diy-grid");
        game.Click("next");
        Settle(game);
        game.MoveTo("diy cup");
        game.MouseDown();
        // The pour runs while the finger is held and hands over to the topping step by itself.
        Pause(5);
        game.Shoot("diy-pour");
        game.MouseUp();
        game.Click("diy toppings tab");
        Settle(game);
        game.Click("diy topping");
        // From the 16th press on, a press may bring up the topping pause (and still count), which ends with an
        // interstitial; the presses wait them out.
        for (int i = 0; i < 20; i++)
        {
            WaitOutPause(game);
            game.Click("diy cup");
            Pause(0.15);
        }
        WaitOutPause(game);
        game.Shoot("diy-toppings");
        // The bar fills in half a second of shaking; the store is read once the game has closed it.
        game.KeyDown("space");
        Pause(1.5);
        game.KeyUp("space");
        Settle(game);
        game.Shoot("diy-result");

        game.Close();
        Assert.True(game.WaitForExit(15), "the window's close button should quit the game");
        Assert.Equal(0, game.ExitCode);

        var stored = Stored(dataFolder);
        var savedFlags = DrinkBases.BubbleTea.Select(b => b.DiyKey).ToHashSet();
        var saved = Assert.Single(stored, kv => savedFlags.Contains(kv.Key) && kv.Value == 1);
        output.WriteLine($"saved: {saved.Key}");
        Assert.Equal(20, stored.Where(kv => kv.Key.StartsWith("Data_", StringComparison.Ordinal)).Sum(kv => kv.Value));
        Assert.Equal(1, stored.GetValueOrDefault("NumberRate"));
        var events = game.Events();
        Assert.Equal(1, events.Count(e => e == "mode_drink"));
        Assert.Equal(2, events.Count(e => e == "level_play_Boba"));
        Assert.Equal(1, events.Count(e => e == "level_complete"));
    }

    /// <summary>The layers the window last said stand over the game.</summary>
    private static string Layers(PlayerGame game) =>
        game.Output.Split('\n').LastOrDefault(l => l.StartsWith(WindowHost.LayersLine, StringComparison.Ordinal))?[WindowHost.LayersLine.Length..].Trim() ?? "none";

    /// <summary>Lets a press take effect, then closes an ad it brought up and folds a banner, as a player would.</summary>
    private static void Settle(PlayerGame game)
    {
        Pause(0.4);
        for (int i = 0; i < 3 && (Layers(game).Contains("ad", StringComparison.Ordinal) || Layers(game).Contains("banner", StringComparison.Ordinal)); i++)
        {
            if (Layers(game).Contains("ad", StringComparison.Ordinal))
                game.Shoot("interstitial");
            game.Key("Escape");
            Pause(0.2);
        }
    }

    private static void WaitOutPause(PlayerGame game) =>
        game.WaitFor(() =>
        {
            var layers = Layers(game);
            if (layers.Contains("ad", StringComparison.Ordinal))
            {
                game.Key("Escape");
                Pause(0.2);
                return false;
            }
            return !layers.Contains("topping pause", StringComparison.Ordinal);
        }, 20, "the topping pause and its ad to end");

    private static void Pause(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>The stored integers by name, without the key's tag and application parts.</summary>
    private static Dictionary<string, long> Stored(string dataFolder)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "preferences.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value FROM preferences WHERE int_value IS NOT NULL";
        using var reader = command.ExecuteReader();
        var values = new Dictionary<string, long>();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            values[key.EndsWith(App, StringComparison.Ordinal) ? key[..^App.Length] : key] = reader.GetInt64(1);
        }
        return values;
    }
}
