using SipShake.Engine.Core;

namespace SipShake.Drink;

/// <summary>Shows one of three variants of an object, chosen when it starts.</summary>
public sealed class WaterRandom : Component
{
    /// <summary>The variants (scene data); only the first three can come up.</summary>
    public GameObject[] obj = [];

    protected override void Start()
    {
        foreach (var variant in obj)
        {
            if (variant.Exists())
                variant.SetActive(false);
        }
        int k = Random.Range(0, 3);
        if (k < obj.Length && obj[k].Exists())
            obj[k].SetActive(true);
    }
}
