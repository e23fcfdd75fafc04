namespace Orvanta.Game.Foundation.Utilities;

/// <summary>The answer of a sign-in: whether the player is signed in now.</summary>
public delegate void LoggedInResultDelegate(bool success);
