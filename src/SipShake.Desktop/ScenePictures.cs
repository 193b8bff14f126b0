using SipShake.Engine;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Desktop;

/// <summary>The pictures of a game's objects: those shown now (of active objects) first, then those of every object.</summary>
internal static class ScenePictures
{
    public static IEnumerable<(Sprite Sprite, bool Shown)> Of(Runtime runtime)
    {
        foreach (bool inactive in new[] { false, true })
        {
            foreach (var image in runtime.World.FindAll<Image>(inactive))
                yield return (image.Sprite ?? Sprites.White, !inactive);
            foreach (var renderer in runtime.World.FindAll<SpriteRenderer>(inactive))
            {
                if (renderer.Sprite != null)
                    yield return (renderer.Sprite, !inactive);
            }
        }
    }
}
