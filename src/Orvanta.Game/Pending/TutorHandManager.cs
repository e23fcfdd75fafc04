/*
 * Reports that no tutorial is active or blocked; setting the block changes nothing.
 */
namespace Orvanta.Game.Pending;

public sealed class TutorHandManager : Singleton<TutorHandManager>
{
    public static bool BlockTutorial { get => false; set { } }
    public static bool IsATutorialActive => false;
}
