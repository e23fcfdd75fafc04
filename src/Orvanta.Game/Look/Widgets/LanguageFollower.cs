namespace Orvanta.Game.Look.Widgets;

/// <summary>Brings what is built already to a language chosen while the game runs.</summary>
public static class LanguageFollower
{
    /// <summary>Every caption shown from a key, and every arrow that points back or forward, in the subtree.</summary>
    public static void Follow(Node root)
    {
        root.FindAll<Caption>().ForEach(caption => caption.FollowLanguage());
        root.FindAll<Icon>().ForEach(icon => icon.FollowLanguage());
    }
}
