using System.Numerics;

namespace SipShake.Engine.Core;

/// <summary>
/// An object template: a description that builds a fresh object tree every time it is placed. The build step
/// receives the new root object (already named) and adds components and children to it; the components wake
/// only after the whole tree is built, so they can find each other.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Places a copy at a world position and rotation, under an optional parent.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = parent?.GameObject.World ?? Runtime.Current.World;
        return world.Construct(() =>
        {
            var root = new GameObject(world, Name);
            build(root);
            if (parent != null)
                root.Transform.SetParent(parent, worldPositionStays: false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        });
    }

    /// <summary>Places a copy under a parent at the template's own local placement.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var world = parent?.GameObject.World ?? Runtime.Current.World;
        return world.Construct(() =>
        {
            var root = new GameObject(world, Name);
            build(root);
            if (parent != null)
                root.Transform.SetParent(parent, worldPositionStays: false);
            return root;
        });
    }

    public override string ToString() => $"Template '{Name}'";
}
