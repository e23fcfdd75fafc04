using Orvanta.Engine.Drawing;
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Ui;

/// <summary>Shows what a further camera sees, live and sharp at any magnification.</summary>
public sealed class CameraView : Node
{
    public Camera Camera { get; } = new();

    protected internal override void Draw(DrawContext context) => context.DrawView(Camera, LocalRect, Radius);
}
