namespace Tavolin.Foundation;

/// <summary>A component that published itself in a static field and can clear it when its screen goes.</summary>
public interface IDestroyStaticInstance
{
    void DestroyStaticInstance();
}
