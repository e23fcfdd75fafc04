namespace Orvanta.Desktop.Windowing;

/// <summary>
/// Under X11 a click whose press and release come within a few milliseconds of each other, as tools and some
/// touchpads send them, is at times reported a second time straight after. No hand clicks again that soon at the very
/// same spot, so such a repeat is taken for an echo and dropped together with its release.
/// </summary>
internal sealed class ClickEcho
{
    private const ulong Millisecond = 1_000_000;

    /// <summary>Only presses shorter than this are echoed.</summary>
    private const ulong LongestEchoedPress = 5 * Millisecond;

    /// <summary>The echo follows the release within this; a quick double click takes several times as long.</summary>
    private const ulong LongestEchoDelay = 40 * Millisecond;

    private readonly Dictionary<byte, ulong> _pressedAt = [];
    private (byte Button, ulong ReleasedAt, float X, float Y)? _quickClick;
    private byte? _echoedButton;

    /// <summary>Whether a button's press or release, with its time in nanoseconds, is an echo to be dropped.</summary>
    public bool IsEcho(byte button, bool isDown, ulong time, float x, float y)
    {
        if (isDown)
        {
            var isEcho = _quickClick is { } quick && quick.Button == button && (quick.X, quick.Y) == (x, y)
                && time - quick.ReleasedAt <= LongestEchoDelay;
            _quickClick = null;
            _echoedButton = isEcho ? button : _echoedButton;
            _pressedAt[button] = time;
            return isEcho;
        }

        if (_echoedButton == button)
        {
            _echoedButton = null;
            return true;
        }

        var wasQuick = _pressedAt.Remove(button, out var pressedAt) && time - pressedAt <= LongestEchoedPress;
        _quickClick = wasQuick ? (button, time, x, y) : null;
        return false;
    }
}
