/*
 * Boots the whole game without a window, loads its game scene and, for each of four kinds in turn,
 * shows the shake prompt, reads its words and watches its phone picture move for 90 frames.
 */
using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;

namespace SipShake.Tests.Content;

public class ShakePromptTests
{
    [Fact]
    public void EachKindsShakePromptSaysShakeAndHoldSpaceAndItsPhoneRattles()
    {
        using var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 1 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        // The scene gets two frames to come up before UIController.Instance is read.
        host.Step(2);
        var registry = UIController.Instance;
        foreach (int kind in new[] { 1, 2, 3, 4 })
        {
            var prompt = registry.Controls(kind).ImgShake!;
            var panel = prompt.Transform.Parent!.GameObject;
            // The prompt sits inside this panel, so both are switched on.
            panel.SetActive(true);
            prompt.SetActive(true);
            var words = prompt.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
            Assert.Contains("Shake!", words);
            Assert.Contains("Space", words);
            Assert.Contains(words, w => w.Contains("Hold", StringComparison.OrdinalIgnoreCase));

            var phone = prompt.GetComponentsInChildren<RectTransform>().Single(r => r.Name == "Phone");
            var pictures = new HashSet<string>();
            var places = new HashSet<float>();
            // 90 frames at 1/60 s make the 1.5 s named in the messages; sets keep only different
            // pictures and positions.
            for (int i = 0; i < 90; i++)
            {
                host.Step();
                // One picture of the phone at a time.
                pictures.Add(Assert.Single(phone.GameObject.GetComponentsInChildren<Image>()).Sprite!.Name);
                places.Add(phone.AnchoredPosition.X);
            }
            Assert.True(pictures.Count >= 3, $"the phone of kind {kind} showed {pictures.Count} pictures in 1.5 s");
            Assert.True(places.Count >= 10, $"the phone of kind {kind} stood in {places.Count} places in 1.5 s");
            // Sprite names carry the kind between underscores: kind 2 may only show names
            // containing "_2_".
            Assert.All(pictures, p => Assert.Contains("_" + kind + "_", p));
            // Switched off again so that the next kind is watched alone.
            prompt.SetActive(false);
            panel.SetActive(false);
        }
    }
}
