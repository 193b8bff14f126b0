using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Catalogue;

/// <summary>
/// A short burst of particles drawn as the sprite renderers of its object's direct children: each child is born at a
/// random moment of the emission, flies from a random spot near the object with a random velocity under a
/// steady pull, sways, grows and fades, and stays hidden once its life is over. Whoever placed the burst
/// destroys it; the burst itself only plays once.
/// </summary>
public sealed class ParticleBurst : Component
{
    private Particle[] particles = [];
    private float age;

    /// <summary>Seconds over which the particles are born.</summary>
    public float EmitSeconds { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float LifeSeconds { get; set; } = 1f;

    /// <summary>Half size of the box, around the object, in which particles are born.</summary>
    public Vector2 Spread { get; set; }

    public Vector2 VelocityMin { get; set; }
    public Vector2 VelocityMax { get; set; }

    /// <summary>Steady pull on every particle, world units per second squared.</summary>
    public Vector2 Pull { get; set; }

    /// <summary>How far a particle sways sideways, world units, about twice a second.</summary>
    public float Sway { get; set; }

    /// <summary>Scale at birth and at the end of life, a range each so particles differ in size.</summary>
    public Vector2 StartScale { get; set; } = Vector2.One;
    public Vector2 EndScale { get; set; } = Vector2.One;

    /// <summary>Top opacity of a particle, reached after it fades in.</summary>
    public float Opacity { get; set; } = 1f;

    // Set up on waking, before the first frame is drawn, so no particle shows before its birth.
    protected override void Awake()
    {
        // Only the object's own children: a nested burst animates its own particles.
        var renderers = Transform.Children.Select(c => c.GameObject.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().ToArray();
        particles = new Particle[renderers.Length];
        for (int i = 0; i < renderers.Length; i++)
        {
            float grow = Random.Range(0f, 1f);
            particles[i] = new Particle(renderers[i])
            {
                Birth = EmitSeconds * i / Math.Max(1, renderers.Length - 1) * Random.Range(0.7f, 1f),
                From = new Vector2(Random.Range(-Spread.X, Spread.X), Random.Range(-Spread.Y, Spread.Y)),
                Velocity = new Vector2(Random.Range(VelocityMin.X, VelocityMax.X), Random.Range(VelocityMin.Y, VelocityMax.Y)),
                Phase = Random.Range(0f, MathF.Tau),
                StartSize = float.Lerp(StartScale.X, StartScale.Y, grow),
                EndSize = float.Lerp(EndScale.X, EndScale.Y, grow),
            };
        }
        Place();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        foreach (var p in particles)
        {
            float t = age - p.Birth;
            if (t < 0f || t > LifeSeconds)
            {
                p.Renderer.Color = p.Tint.WithAlpha(0f);
                continue;
            }
            float life = t / LifeSeconds;
            var at = p.From + p.Velocity * t + 0.5f * Pull * t * t;
            at.X += Sway * MathF.Sin(p.Phase + t * 12f) * life;
            p.Renderer.Transform.LocalPosition = new Vector3(at, 0f);
            float size = float.Lerp(p.StartSize, p.EndSize, life);
            p.Renderer.Transform.LocalScale = new Vector3(size, size, 1f);
            // A quick fade in, a long fade out.
            float fade = MathF.Min(1f, life / 0.12f) * MathF.Min(1f, (1f - life) / 0.45f);
            p.Renderer.Color = p.Tint.WithAlpha(p.Tint.A / 255f * Opacity * fade);
        }
    }

    private sealed class Particle(SpriteRenderer renderer)
    {
        public SpriteRenderer Renderer { get; } = renderer;
        public Rgba Tint { get; } = renderer.Color;
        public float Birth { get; init; }
        public Vector2 From { get; init; }
        public Vector2 Velocity { get; init; }
        public float Phase { get; init; }
        public float StartSize { get; init; }
        public float EndSize { get; init; }
    }
}
