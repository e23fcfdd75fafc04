using System.Reflection;
using Orvanta.Game.App;
using Orvanta.Harness;

namespace Orvanta.Tests.Game.App;

public sealed class PlaygroundTests
{
    /// <summary>
    /// A manager that the main scene does not list is made at the root on its first use, at a moment that depends on
    /// who asks first; every manager is listed, and a walk through the screens makes none on the way.
    /// </summary>
    [Fact]
    public void EveryManagerIsListedInTheMainSceneAndNoneIsMadeOnTheWay()
    {
        var managers = typeof(Playground).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && IsManager(type))
            .ToList();

        using var game = new HeadlessGame();
        var listed = game.World.Root.FindAll<Playground>().Single().Components.Select(component => component.GetType());
        Assert.Empty(managers.Except(listed).Select(type => type.Name));

        foreach (var button in (string[])["NewPuzzle", "SavedGames", "HallOfFame", "OwnPhotos"])
        {
            game.Player.Click($"MainMenu.{button}");
            game.Run(1);
            game.Player.Back();
            game.Run(1);
        }

        Assert.DoesNotContain(game.World.Root.Children, node => node.Name.StartsWith("Manager ", StringComparison.Ordinal));
    }

    /// <summary>Whether the type is one of the managers: a <see cref="Singleton{T}"/>, directly or not.</summary>
    internal static bool IsManager(Type type)
    {
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
        {
            if (parent.IsGenericType && parent.GetGenericTypeDefinition() == typeof(Singleton<>))
            {
                return true;
            }
        }

        return false;
    }
}
