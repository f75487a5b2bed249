namespace Tavi.Game.Stages.Spider;

/// <summary>Something that sticks in a strand and waits there for the spider.</summary>
public interface IAttacheable
{
    bool Exists { get; }
    Transform Transform { get; }

    /// <summary>Damages the strand, and sticks in it unless that breaks it.</summary>
    void AttachToCobWeb(CobWeb target);

    /// <summary>Its strand is gone.</summary>
    void Deattach();

    /// <summary>The spider has reached it.</summary>
    void SpiderAction();

    /// <summary>Whether the spider should keep working on it.</summary>
    bool IsAttached();

    /// <summary>One of <see cref="Kinds"/>.</summary>
    string GetAttacheableType();
}
