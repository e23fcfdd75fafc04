/*
 * Walks the node tree from Collect and turns each Draw call into a command in target pixels. Visit
 * sets the current node, alpha and clip, lets the node draw, then goes through its children and
 * restores alpha and clip. DrawView runs the same walk inside a node's drawing, with another
 * camera's view swapped in for the time being. The drawing methods read this shared state, so they
 * work only during a walk.
 */
using Orvanta.Engine.Scene;
using SkiaSharp;

namespace Orvanta.Engine.Drawing;

/// <summary>Walks the scene and collects what its nodes draw. Rectangles are in the drawing node's local space.</summary>
public sealed class DrawContext
{
    // Anti-aliased edges reach into the next pixel.
    private const float EdgePixels = 1;

    /// <summary>
    /// Set by Collect; null before the first walk.
    /// </summary>
    private DrawList _list = null!;
    private Node _node = null!;
    private Viewpoint _view;
    private Clip _clip;
    private float _alpha;

    /// <summary>How many of the target's pixels a local unit of the drawing node covers.</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs((_node.LocalToWorld * _view.ToPixels).GetDeterminant()));

    public void Draw(Sprite sprite, Rect area, Color tint, Vector2 effect = default)
    {
        tint = tint.Faded(_alpha);
        if (tint.A == 0 || area.IsEmpty || !sprite.IsAlive)
        {
            return;
        }

        // Sprites paint with y downwards from their upper left corner. For an area from (10, 20)
        // to (40, 60), the sprite's (0, 0) lands at (10, 60) and (30, 40) at (40, 20).
        var toPixels = new Matrix3x2(1, 0, 0, -1, area.Min.X, area.Max.Y) * _node.LocalToWorld * _view.ToPixels;
        var reach = new Rect(default, area.Size).Inflated(sprite.Overhang(effect)).Transformed(toPixels);
        var bounds = Enclose(reach.Inflated(EdgePixels));
        if (!bounds.IsEmpty)
        {
            // A clip that takes nothing off is dropped, since commands compare their clips and
            // would otherwise differ where their pixels do not. The box is already in the bounds.
            var clip = _clip.RoundsOff(bounds) ? _clip : default;
            _list.Add(new DrawCommand(sprite, toPixels, area.Size, tint, effect, clip, bounds), _node.WorldZ);
        }
    }

    /// <summary>Limits what the node draws until the scope is disposed. A clip is always upright on the screen.</summary>
    public ClipScope ClipTo(Rect area, float radius = 0)
    {
        var scope = new ClipScope(this, _clip);
        var pixels = area.Transformed(_node.LocalToWorld * _view.ToPixels);
        // Never more than half the shorter side: 30 units at 2 pixels each is 60, but on 100 by 80
        // pixels it becomes 40.
        radius = MathF.Min(radius * PixelsPerUnit, MathF.Min(pixels.Width, pixels.Height) / 2);
        // Either way the box only shrinks within the outer one. A new rounded rectangle replaces
        // the outer rounding, while a square clip keeps it and snaps its edges to whole pixels.
        _clip = radius > 0
            ? new Clip(Enclose(pixels), pixels, radius)
            : _clip with { Box = Enclose(Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max))) };
        return scope;
    }

    /// <summary>Draws what another camera sees into the area. Such a view never shows further views.</summary>
    public void DrawView(Camera camera, Rect area, float radius = 0)
    {
        if (_view.IsNested || _node.World is not { } world)
        {
            return;
        }

        using var clip = ClipTo(area, radius);
        Draw(Box.Instance, area, camera.Background);
        // Taken after the background is added, so only the nested view's commands are flattened
        // below.
        var (host, outer, start) = (_node, _view, _list.Count);
        // From the other camera's world into the area, then through the host to pixels. Alpha is
        // not reset, so the view fades with its host.
        _view = new Viewpoint(camera.Project(area) * host.LocalToWorld * outer.ToPixels, camera.CullingMask, true);
        Visit(camera.Subject ?? world.Root);
        _list.Flatten(start, host.WorldZ);
        (_node, _view) = (host, outer);
    }

    internal void Collect(Node root, Camera camera, SKSizeI target, DrawList list)
    {
        // World y points up and pixel y down: at a height of 600, y 0 becomes 600.
        var yDown = new Matrix3x2(1, 0, 0, -1, 0, target.Height);
        _view = new Viewpoint(camera.Project(new Rect(0, 0, target.Width, target.Height)) * yDown, camera.CullingMask);
        _clip = new Clip(SKRectI.Create(target));
        _alpha = 1;
        _list = list;
        list.Clear();
        Visit(camera.Subject ?? root);
        list.Flatten(0, 0);
    }

    private void Visit(Node node) => Visit(node, node.Layer);

    private void Visit(Node node, int layer)
    {
        if (!node.Active || node.Alpha <= 0)
        {
            return;
        }

        var (outerAlpha, outerClip) = (_alpha, _clip);
        _alpha *= node.Alpha;
        _node = node;
        // A layer the camera does not see skips only this node's own drawing; its children are
        // still visited.
        if ((_view.CullingMask & (1 << layer)) != 0)
        {
            node.Draw(this);
        }

        if (node.ClipsChildren)
        {
            // Must precede the children, as visiting them changes the current node. The scope is
            // not needed, because the outer clip is restored below.
            ClipTo(node.LocalRect, node.Radius);
        }

        if (!_clip.Box.IsEmpty)
        {
            foreach (var child in node.Children)
            {
                // A child without a layer of its own takes its parent's.
                Visit(child, child.OwnLayer ?? layer);
            }
        }

        (_alpha, _clip) = (outerAlpha, outerClip);
    }

    /// <summary>
    /// Clips to the current box and rounds outwards to whole pixels: 10.3 to 20.2 becomes 10 to 21.
    /// The box never starts below zero, so the casts round down.
    /// </summary>
    private SKRectI Enclose(Rect pixels)
    {
        var box = _clip.Box;
        var inside = pixels.Intersected(new Rect(box.Left, box.Top, box.Width, box.Height));
        return inside.IsEmpty
            ? SKRectI.Empty
            : new SKRectI(
                (int)inside.Min.X,
                (int)inside.Min.Y,
                Math.Min(box.Right, (int)MathF.Ceiling(inside.Max.X)),
                Math.Min(box.Bottom, (int)MathF.Ceiling(inside.Max.Y)));
    }

    /// <summary>
    /// Puts back the clip that was in force when it was made, so nested scopes must end innermost
    /// first.
    /// </summary>
    public readonly struct ClipScope : IDisposable
    {
        private readonly DrawContext _context;
        private readonly Clip _outer;

        internal ClipScope(DrawContext context, Clip outer) => (_context, _outer) = (context, outer);

        public void Dispose() => _context._clip = _outer;
    }

    private readonly record struct Viewpoint(Matrix3x2 ToPixels, int CullingMask, bool IsNested = false);
}
