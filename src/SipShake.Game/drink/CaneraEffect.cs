/*
 * Turns the main camera's pixel corners into world points and joins two of them for each border
 * switched on. Awake picks the borders, BuildEdge checks the camera and the collider, and WorldAt
 * converts one corner. A camera that moves or resizes later leaves the edges where they were.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;

namespace SipShake.Drink;

/// <summary>Lays edge colliders along the chosen borders of what the main camera shows, once, when it wakes.</summary>
public sealed class CaneraEffect : Component
{
    private enum Corner { BottomLeft, BottomRight, TopLeft, TopRight }

    public bool isDown;
    public bool isLeft;
    public bool isRight;
    public EdgeCollider2D? colDown;
    public EdgeCollider2D? colLeft;
    public EdgeCollider2D? colRight;

    protected override void Awake()
    {
        if (isDown)
            BuildEdge(colDown, Corner.BottomLeft, Corner.BottomRight);
        if (isLeft)
            BuildEdge(colLeft, Corner.BottomLeft, Corner.TopLeft);
        if (isRight)
            BuildEdge(colRight, Corner.BottomRight, Corner.TopRight);
    }

    private void BuildEdge(EdgeCollider2D? collider, Corner from, Corner to)
    {
        // Our cameras are all orthographic, so only a missing one can stop an edge.
        var camera = Camera.Main;
        // The camera is checked before the collider, so without one each chosen border logs its
        // own error.
        if (camera is null)
        {
            Log.Error("No camera found make sure you have tagged your camera with 'MainCamera'");
            return;
        }
        if (collider.Exists())
            collider!.Points = [WorldAt(camera, from), WorldAt(camera, to)];
    }

    private static Vector2 WorldAt(Camera camera, Corner corner)
    {
        // Pixels count from the bottom left: with a 1080 by 1920 view, TopRight gives (1080, 1920)
        // and BottomLeft gives (0, 0).
        float x = corner is Corner.BottomRight or Corner.TopRight ? camera.PixelWidth : 0f;
        float y = corner is Corner.TopLeft or Corner.TopRight ? camera.PixelHeight : 0f;
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, 0f));
        return new Vector2(world.X, world.Y);
    }
}
