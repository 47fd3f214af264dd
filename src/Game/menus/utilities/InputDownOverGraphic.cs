/// <summary>Tells when a pointer goes down over the graphic on the same object.</summary>
public sealed class InputDownOverGraphic : Component, IPointerDownHandler
{
    public event Action? Down;

    public void OnPointerDown(PointerEvent pointer) => Down?.Invoke();
}
