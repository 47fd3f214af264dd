namespace Metas;

/// <summary>A saved item that gathers experience.</summary>
public interface IHaveXp
{
    float Xp { set; }
}
