/*
 * Accepts a press of the cancel button and does nothing.
 */
namespace Orvanta.Game.Pending;

public sealed class Cropper : Singleton<Cropper>
{
    public void PressCancelButton() { }
}
