/*
 * Answers that no screenshot is being taken, whatever the setter was given.
 */
namespace Orvanta.Game.Pending;

public sealed class NativeShare : Singleton<NativeShare>
{
    public static bool IsTakingScreenshot { get => false; set { } }
}
