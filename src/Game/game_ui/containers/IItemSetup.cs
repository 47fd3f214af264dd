namespace UI;

/// <summary>A view that an <see cref="ItemContainer{TComponent, TData}"/> fills from a record.</summary>
public interface IItemSetup<in T>
{
    void Show(bool value);

    void Setup(T data);
}
