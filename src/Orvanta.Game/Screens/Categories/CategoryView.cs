namespace Orvanta.Game.Screens.Categories;

/// <summary>
/// Switches the grid and its bars on only while the category screen is current: the screen stays underneath the
/// puzzle lists, where its boxes would only cost drawing and its bars would show through.
/// </summary>
public sealed class CategoryView(Node scrollRect) : Component
{
    protected override void OnCreate() => MenuManager.Instance.OnAfterScreenTransformation += OnScreenChanged;

    protected override void OnDestroy()
    {
        if (MenuManager.Instance is { } menus)
        {
            menus.OnAfterScreenTransformation -= OnScreenChanged;
        }
    }

    private void OnScreenChanged(ScreenType next) => scrollRect.Active = next == ScreenType.SelectCategory;
}
