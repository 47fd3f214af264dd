namespace Metas;

/// <summary>A saved item that can be put to use.</summary>
public interface IEquippable
{
    bool IsEquipped { get; set; }
}
