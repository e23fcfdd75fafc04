namespace Orvanta.Game.Pending;

/// <summary>An empty namespace is not compiled, and the tests import this one.</summary>
internal static class KeepsNamespace;
