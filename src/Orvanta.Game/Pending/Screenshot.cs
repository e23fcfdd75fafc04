/*
 * Takes a file name for a screenshot and writes nothing.
 */
namespace Orvanta.Game.Pending;

public sealed class Screenshot : Singleton<Screenshot>
{
    public void SaveScreenshot(string fileName) { }
}
