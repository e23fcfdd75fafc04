namespace Orvanta.Game.Popups.Windows;

/// <summary>
/// Lets the player push a side panel off to the right: a drag moves it only rightwards, and a release past half its
/// width closes its window, while a shorter one springs it back.
/// </summary>
public sealed class DraggablePanel : Component
{
    private const float SpringSeconds = 0.15f;

    private Control? _handle;
    private float _left;
    private float _offsetX = -1;
    private bool _isInitialized;

    /// <summary>The window that a completed drag closes.</summary>
    public WindowPanel WindowPanel { get; set; } = WindowPanel.None;

    public bool IsAllowed { get; set; } = true;

    public void OnPointerDown(Vector2 finger)
    {
        Node.KillTweens();
        _left = Node.WorldPosition.X;
        _offsetX = finger.X - _left;
        _isInitialized = true;
    }

    public void OnDrag(Vector2 finger)
    {
        if (!_isInitialized)
        {
            OnPointerDown(finger);
        }

        var position = Node.WorldPosition;
        Node.WorldPosition = position with { X = MathF.Max(_left, finger.X - _offsetX) };
    }

    public void OnEndDrag()
    {
        _isInitialized = false;
        var width = Node.WorldRect.Width;
        var pushed = Node.WorldPosition.X - _left;
        var rest = Node.WorldPosition with { X = _left };
        if (pushed < width / 2)
        {
            Node.MoveTo(rest, SpringSeconds);
            return;
        }

        Node.WorldPosition = rest;
        WindowScreenManager.Instance.CloseWindowInstantly(WindowPanel);
    }

    protected override void OnCreate()
    {
        _handle = Node as Control ?? throw new InvalidOperationException("A draggable panel must be a control.");
        _handle.DragStarted += drag =>
        {
            if (IsAllowed)
            {
                OnPointerDown(drag.Start);
            }
        };
        _handle.Dragged += drag =>
        {
            if (IsAllowed)
            {
                OnDrag(drag.Position);
            }
        };
        _handle.DragEnded += _ =>
        {
            if (IsAllowed && _isInitialized)
            {
                OnEndDrag();
            }
        };
    }
}
