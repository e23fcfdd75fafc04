/*
 * Declares one empty static class, which is enough to make the namespace exist for code that
 * imports it.
 */
namespace Orvanta.Game.Pending;

internal static class Namespace;
