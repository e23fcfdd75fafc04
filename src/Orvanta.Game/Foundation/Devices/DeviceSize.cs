/*
 * Numbers the size classes that DeviceInfo.SizeOf picks, smallest first.
 */
namespace Orvanta.Game.Foundation.Devices;

public enum DeviceSize
{
    XSmall = 0,
    Small = 1,
    Medium = 2,
    Large = 3,
}
