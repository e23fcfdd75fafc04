/*
 * Lists the weights in rising order; their values index the embedded fonts.
 */
namespace Orvanta.Engine.Drawing.Text;

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
    ExtraBold,
}
