/*
 * Shows the surroundings of a piece through a round camera view that keeps beside it. Show sizes
 * the lens, aims its camera at the viewport and builds a LensPlacement, which decides the side;
 * OnLateFrame then calls Follow until Hide or until the piece is destroyed. The options are null
 * while nothing is shown, and that stops the following.
 */
namespace Orvanta.Game.Puzzles.Table;

/// <summary>
/// Compared by value, which is how Show recognises a repeated request.
/// </summary>
public sealed record MagnifyingGlassOptions(
    Piece MasterPiece, float PieceSize, bool IsPieceSizeSmallEnoughForShowingGlass);

/// <summary>The lens beside a small dragged piece. It measures in pixels, so its parent must not be scaled.</summary>
public sealed class MagnifyingGlass : Node
{
    public const float Z_POSITION = -150;
    private const float PhoneInches = 6;
    private const float ShareOfHeightOnPhone = 0.38f;
    private const float ShareOfHeightOnTablet = 0.26f;
    private const float FollowInchesPerSecond = 40;
    private const float RimShare = 0.022f;
    private const float PiecesFromCentreToRim = 1.05f;
    private const float SwitchBackCentimeters = 1;

    private readonly Panel _body = new() { Place = Place.Fill, Color = Theme.Ink, Elevation = 10 };
    private readonly CameraView _disc = new() { Place = Place.Fill };
    private readonly Panel _rim = new() { Place = Place.Fill, Color = Color.Clear, BorderColor = Color.White };
    private MagnifyingGlassOptions? _options;
    private LensPlacement _placement = null!;

    public MagnifyingGlass()
    {
        (Active, IgnoresPointer, Z) = (false, true, Z_POSITION);
        Children.Add([_body, _disc, _rim]);
    }

    public void Show(MagnifyingGlassOptions options)
    {
        // Rebuilding for an equal request would make the lens jump to its target and lose the side
        // that LensPlacement remembers.
        if (Active && options == _options)
        {
            return;
        }

        var viewport = GameLayoutManager.Instance.Viewport;
        var share = TarvosDeviceInfo.Diagonal < PhoneInches ? ShareOfHeightOnPhone : ShareOfHeightOnTablet;
        var size = viewport.Size.Y * share;
        Size = new Vector2(size);
        _body.Radius = _disc.Radius = _rim.Radius = size / 2;
        _rim.BorderWidth = size * RimShare;
        _disc.Camera.Subject = viewport;
        // Scaling with the zoom keeps the piece equally large in the lens: a piece size of 50 at
        // zoom 2 gives 105.
        _disc.Camera.OrthographicSize = options.PieceSize * PiecesFromCentreToRim * Zoomer.ScaleZoomContainer;
        _options = options;
        var switchBack = DeviceInfo.CentimetersToPixels(SwitchBackCentimeters);
        _placement = new LensPlacement(viewport.WorldRect, size, PlayerSettings.IsLeftHanded, switchBack);
        Active = true;
        // An unlimited step puts the lens at its target at once instead of gliding from its last
        // place.
        Follow(options, float.PositiveInfinity);
    }

    public void Hide() => (Active, _options) = (false, null);

    protected override void OnLateFrame()
    {
        if (_options is null || _options.MasterPiece.IsDestroyed)
        {
            Hide();
            return;
        }

        // Counted in inches, the speed looks alike on any screen density: 160 DPI and 0.02 seconds
        // allow 128 pixels.
        Follow(_options, DeviceInfo.DPI * FollowInchesPerSecond * Time.Delta);
    }

    private void Follow(MagnifyingGlassOptions options, float longestStep)
    {
        var centre = options.MasterPiece.WorldPosition.AsVector2();
        // The camera takes the piece's centre directly; only the lens itself lags behind.
        _disc.Camera.Position = centre;
        var target = _placement.Beside(Rect.Around(centre, new Vector2(options.PieceSize * Zoomer.ScaleZoomContainer)));
        var from = WorldPosition.AsVector2();
        var distance = Vector2.Distance(from, target);
        // The division runs only when the distance exceeds the step, so never by zero: 320 pixels
        // away with a step of 128, the lens covers 0.4 of the way.
        WorldPosition = new Vector3(
            distance <= longestStep ? target : Vector2.Lerp(from, target, longestStep / distance), Z_POSITION);
    }
}
