namespace Orvanta.Game.Foundation.Utilities;

/// <summary>The answer of a sign-in: whether the player is signed in now.</summary>
public delegate void LoggedInResultDelegate(bool success);

/// <summary>The hooks through which a service outside the popups reports back; one set for each running game.</summary>
public static class Delegates
{
    /// <summary>Where a sign-in service reports its answer; the sign-in popup sets it when it is made.</summary>
    public static LoggedInResultDelegate? LoggedInResultDelegate
    {
        get => PerGame<Hooks>.Value.LoggedInResult;
        set => PerGame<Hooks>.Value.LoggedInResult = value;
    }

    private sealed class Hooks
    {
        public LoggedInResultDelegate? LoggedInResult { get; set; }
    }
}
