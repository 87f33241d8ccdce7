namespace Tavolin.Foundation.Shapes;

/// <summary>The growth phases of the moustache, from a stub to curled tips.</summary>
public enum MOUSTACHE_PHASE
{
    INITIAL = 0,
    PHASE1 = 10,
    PHASE2 = 20,
    PHASE3 = 30,
    SPIRAL = 40,
}
