namespace Orvanta.Game.Activities;

/// <summary>A camera that is switched on until it is disposed.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>True once the player or the system has refused the use of the camera.</summary>
    bool IsDenied { get; }

    /// <summary>The next picture, which the caller owns; null when none has come since the last.</summary>
    Texture? TakeFrame();
}
