namespace Orvanta.Desktop.Windowing;

/// <summary>Brings a prepared frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    void Present(Renderer renderer);
}
