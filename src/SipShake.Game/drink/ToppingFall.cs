using SipShake.Engine.Core;
using SipShake.Engine.Physics;

namespace SipShake.Drink;

/// <summary>
/// A falling topping piece's reaction to landing in the drink: a bubble puff in most drinks; in a smoothie it
/// sinks slowly for a while, and a chia seed stops sinking altogether. Chia seeds also cling to what they touch
/// on the way down.
/// </summary>
public sealed class ToppingFall : Component
{
    private const int SmoothieKind = 4;

    /// <summary>The piece has landed; landing happens once.</summary>
    public bool isRun;

    /// <summary>The bubble puff shown where the piece landed (scene data).</summary>
    public Template? bongbong;

    public Rigidbody2D? rb;

    /// <summary>The piece is a chia seed (scene data).</summary>
    public bool isChia;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isRun)
            return;
        if (other.CompareTag("Roi"))
        {
            if (UIController.Instance.isBoba == SmoothieKind)
            {
                if (rb.Exists())
                    rb!.LinearDrag = 5f;
                if (isChia)
                    Invoke("Back2", Random.Range(0.4f, 1.3f));
                else
                    Invoke("Back", 1f);
            }
            else
            {
                Invoke("Spawn", 0.2f);
            }
            isRun = true;
        }
        if (isChia && other.CompareTag("Chia"))
            Transform.SetParent(other.Transform, worldPositionStays: true);
    }

    public void Spawn() => SpawnEffect_CaCao(bongbong);

    /// <summary>Puts a short-lived copy of <paramref name="effect"/> where the piece is now, in its own rotation.</summary>
    public void SpawnEffect_CaCao(Template? effect)
    {
        if (effect is null)
            return;
        var puff = effect.Instantiate();
        puff.Transform.Position = Transform.Position;
        Destroy(puff, 0.7f);
    }

    public void Back()
    {
        if (rb.Exists())
            rb!.LinearDrag = 0f;
    }

    public void Back2()
    {
        if (rb.Exists())
            rb!.GravityScale = 0f;
    }
}
