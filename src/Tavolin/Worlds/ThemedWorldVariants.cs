/*
 * Gives each of the twelve themed worlds a burst and an infinite subclass, and gives each of those
 * a decider subclass of its own. A world's constructor swaps in the mode's strategy objects after
 * the base constructors have run, while the id, name, icon and unlock cost stay inherited. When
 * the inherited worldGridCreationCombinationsDecider() is first asked, it calls the overridden
 * createDecider with that inherited id and keeps the result. The decider subclasses change a
 * single answer, whether a grid's combination is borrowed, and leave the other choices to the
 * themed decider they extend.
 */
namespace Tavolin.Worlds;

// The burst and infinite variants of the themed worlds: the same worlds with the mode's size
// strategy (and, infinite, its seconds), and deciders that never borrow a grid, except the mixed
// worlds', which borrow every one.

public class BurstMode_BasicWorld : BasicWorld
{
    /// <summary>
    /// C# runs the base constructors before this body, so the assignment below has the last word
    /// over any size decider set there. gameTime is not touched, so a burst world keeps the timing
    /// of the plain world.
    /// </summary>
    public BurstMode_BasicWorld()
    {
        // Made anew for each world object, so two burst worlds do not hold the same size decider
        // instance.
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    /// <summary>
    /// BasicWorld does not override this count, so without this line the number would come from
    /// World. The variants all return 0, the same figure that the two mixed base worlds report.
    /// </summary>
    public override int getNumLevelsInWorld() => 0;

    /// <summary>
    /// Called by the inherited worldGridCreationCombinationsDecider() while its field is still
    /// null. The result is kept there, so this runs once per world object. The id that arrives is
    /// BASIC_WORLD_ID, because the burst world does not override getWorldId().
    /// </summary>
    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_BasicWorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Extends the themed decider and not the abstract one, so a rule changed in
/// BasicWorldGridCreationCombinationsDecider reaches burst play as well.
/// </summary>
public class BurstMode_BasicWorldGridCreationCombinationsDecider : BasicWorldGridCreationCombinationsDecider
{
    /// <summary>
    /// Forwards the id unchanged. Whatever the base classes derive from worldId is therefore the
    /// same for the burst world as for the plain one.
    /// </summary>
    public BurstMode_BasicWorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>
    /// The three position arguments are ignored: the first grid of level 1 and the first grid of
    /// level 40 both get false. Without this override the answer would fall back to the one the
    /// base classes give.
    /// </summary>
    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// A sibling of BurstMode_BasicWorld, not a subclass of it, so a change made to one mode does not
/// carry over to the other. It is still a BasicWorld, and a type test for BasicWorld matches both
/// variants.
/// </summary>
public class InfiniteMode_BasicWorld : BasicWorld
{
    public InfiniteMode_BasicWorld()
    {
        // Takes effect because the base constructors have already finished; a size decider they
        // had set is dropped here.
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        // Set by the infinite worlds and not by the burst ones. An infinite world that left this
        // out would still compile, but would run on the time its base class provides.
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    /// <summary>
    /// The return type is the abstract class, so returning the plain
    /// BasicWorldGridCreationCombinationsDecider would also compile, and would bring back that
    /// class's own answer on borrowing. The InfiniteMode type has to be named here for the override
    /// below to count.
    /// </summary>
    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_BasicWorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Has the same behaviour as the burst decider of this theme, but as a separate type, so a rule
/// edited for one mode leaves the other as it was.
/// </summary>
public class InfiniteMode_BasicWorldGridCreationCombinationsDecider : BasicWorldGridCreationCombinationsDecider
{
    public InfiniteMode_BasicWorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>
    /// A constant answer, so it does not depend on how far the run has gone:
    /// overallGridNumberInWorld can be 1 or 5000 and the result is still false.
    /// </summary>
    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Inherits the cached decider field and the lookup from Numbers_I_World. The first lookup finds
/// null, calls createDecider("NUMBERS_I_WORLD_ID") and stores a
/// BurstMode_Numbers_I_WorldGridCreationCombinationsDecider; the second returns that same object.
/// </summary>
public class BurstMode_Numbers_I_World : Numbers_I_World
{
    public BurstMode_Numbers_I_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_Numbers_I_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Keeps the number rules of its base decider and fixes only the borrowing answer, so a burst run
/// takes its grids from this world's own theme.
/// </summary>
public class BurstMode_Numbers_I_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public BurstMode_Numbers_I_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Both strategy objects are replaced here, size and time, while the burst sibling replaces the
/// size alone.
/// </summary>
public class InfiniteMode_Numbers_I_World : Numbers_I_World
{
    public InfiniteMode_Numbers_I_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_Numbers_I_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Reached only through the createDecider override of the infinite world above; the plain
/// Numbers_I_World goes on building its own decider.
/// </summary>
public class InfiniteMode_Numbers_I_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_Numbers_I_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Extends Numbers_II_World and not the burst variant of Numbers I, so the two number themes share
/// the mode's size decider type but no theme rules through this class.
/// </summary>
public class BurstMode_Numbers_II_World : Numbers_II_World
{
    public BurstMode_Numbers_II_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_Numbers_II_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// With borrowing switched off for every position, no grid of a burst run is taken from an earlier
/// world, not even the first one.
/// </summary>
public class BurstMode_Numbers_II_WorldGridCreationCombinationsDecider : Numbers_II_WorldGridCreationCombinationsDecider
{
    public BurstMode_Numbers_II_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Reports the id NUMBERS_II_WORLD_ID like its base, so code that compares ids cannot tell it from
/// the plain or the burst world; the runtime type can.
/// </summary>
public class InfiniteMode_Numbers_II_World : Numbers_II_World
{
    public InfiniteMode_Numbers_II_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_Numbers_II_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Changes here affect infinite play only, since neither the burst world nor the plain one creates
/// this type.
/// </summary>
public class InfiniteMode_Numbers_II_WorldGridCreationCombinationsDecider : Numbers_II_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_Numbers_II_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// The grid style call is inherited and passes ALPHABET_I_WORLD_ID, so burst play asks for its
/// style under the same id as the plain world.
/// </summary>
public class BurstMode_Alphabet_I_World : Alphabet_I_World
{
    public BurstMode_Alphabet_I_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_Alphabet_I_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// The worldId parameter is handed straight to the themed decider; this class holds no state of its
/// own.
/// </summary>
public class BurstMode_Alphabet_I_WorldGridCreationCombinationsDecider : Alphabet_I_WorldGridCreationCombinationsDecider
{
    public BurstMode_Alphabet_I_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// The order of the two assignments does not matter, since neither reads the other. What matters is
/// that both come after the base constructors, which C# guarantees.
/// </summary>
public class InfiniteMode_Alphabet_I_World : Alphabet_I_World
{
    public InfiniteMode_Alphabet_I_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_Alphabet_I_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Returns false whatever the level and grid numbers are, so callers need no special case for the
/// start of an infinite run.
/// </summary>
public class InfiniteMode_Alphabet_I_WorldGridCreationCombinationsDecider : Alphabet_I_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_Alphabet_I_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

public class BurstMode_Alphabet_II_World : Alphabet_II_World
{
    public BurstMode_Alphabet_II_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_Alphabet_II_WorldGridCreationCombinationsDecider(worldId);
}

public class BurstMode_Alphabet_II_WorldGridCreationCombinationsDecider : Alphabet_II_WorldGridCreationCombinationsDecider
{
    public BurstMode_Alphabet_II_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Unlocking costs the same as for the plain world, because getWorldUnlockCost() is inherited and
/// not tied to a mode.
/// </summary>
public class InfiniteMode_Alphabet_II_World : Alphabet_II_World
{
    public InfiniteMode_Alphabet_II_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_Alphabet_II_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Adds no choice of rules, only the fixed answer on borrowing, so new Alphabet II rules belong in
/// the base decider if every mode is to get them.
/// </summary>
public class InfiniteMode_Alphabet_II_WorldGridCreationCombinationsDecider : Alphabet_II_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_Alphabet_II_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Circles_World leaves the level count to World, so the 0 below is a real change from the base and
/// not a repeat of it.
/// </summary>
public class BurstMode_Circles_World : Circles_World
{
    public BurstMode_Circles_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_Circles_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Each burst world object gets its own instance of this decider through the lazy lookup, so state
/// kept in its base's instance fields is not shared between two worlds.
/// </summary>
public class BurstMode_Circles_WorldGridCreationCombinationsDecider : Circles_WorldGridCreationCombinationsDecider
{
    public BurstMode_Circles_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Starting a new infinite world object means a new size decider, a new game time and, on first
/// use, a new combinations decider.
/// </summary>
public class InfiniteMode_Circles_World : Circles_World
{
    public InfiniteMode_Circles_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_Circles_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Its burst twin gives the same answers today; a change meant for both modes has to be made in
/// both classes or in the circles decider they extend.
/// </summary>
public class InfiniteMode_Circles_WorldGridCreationCombinationsDecider : Circles_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_Circles_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Only the constructor, the level count and the decider factory differ from Shapes_World.
/// </summary>
public class BurstMode_Shapes_World : Shapes_World
{
    public BurstMode_Shapes_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_Shapes_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Overrides the borrowing test by virtual dispatch, so code in the base deciders that asks the
/// question also gets this false.
/// </summary>
public class BurstMode_Shapes_WorldGridCreationCombinationsDecider : Shapes_WorldGridCreationCombinationsDecider
{
    public BurstMode_Shapes_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// The lookup that calls createDecider lives in Shapes_World. Overriding the factory alone is
/// enough, and the caching need not be written again.
/// </summary>
public class InfiniteMode_Shapes_World : Shapes_World
{
    public InfiniteMode_Shapes_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_Shapes_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// The constructor exists because C# does not inherit constructors and this base is given a
/// worldId.
/// </summary>
public class InfiniteMode_Shapes_WorldGridCreationCombinationsDecider : Shapes_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_Shapes_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// The theme is time, but the burst variant does not set gameTime; it changes the grid size decider
/// and nothing about the seconds.
/// </summary>
public class BurstMode_Time_World : Time_World
{
    public BurstMode_Time_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_Time_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Borrowing stays off at every position, which keeps the run on the grids the time decider itself
/// chooses.
/// </summary>
public class BurstMode_Time_WorldGridCreationCombinationsDecider : Time_WorldGridCreationCombinationsDecider
{
    public BurstMode_Time_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Here gameTime belongs to the infinite mode, not to the time theme: the other infinite worlds
/// assign the same type.
/// </summary>
public class InfiniteMode_Time_World : Time_World
{
    public InfiniteMode_Time_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_Time_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Built with TIME_WORLD_ID, the id that the inherited getWorldId() returns.
/// </summary>
public class InfiniteMode_Time_WorldGridCreationCombinationsDecider : Time_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_Time_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Its id is NUMBERS_LETTERS_BOX_WORLD_ID, spelt differently from the class name, so a search for
/// the class name does not find the id.
/// </summary>
public class BurstMode_NumberLetterBox_World : NumberLetterBox_World
{
    public BurstMode_NumberLetterBox_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_NumberLetterBox_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Fixes the borrowing answer for the burst run and takes the rest from
/// NumberLetterBox_WorldGridCreationCombinationsDecider.
/// </summary>
public class BurstMode_NumberLetterBox_WorldGridCreationCombinationsDecider : NumberLetterBox_WorldGridCreationCombinationsDecider
{
    public BurstMode_NumberLetterBox_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Needs both assignments to be an infinite world; with the size decider alone it would have
/// infinite grid sizes under the plain world's time.
/// </summary>
public class InfiniteMode_NumberLetterBox_World : NumberLetterBox_World
{
    public InfiniteMode_NumberLetterBox_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_NumberLetterBox_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// Made on the first lookup and then kept for the life of the world object that asked for it.
/// </summary>
public class InfiniteMode_NumberLetterBox_WorldGridCreationCombinationsDecider : NumberLetterBox_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_NumberLetterBox_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// The last of the single-theme worlds, whose variants do not borrow; the mixed worlds further down
/// answer the other way.
/// </summary>
public class BurstMode_Moving_World : Moving_World
{
    public BurstMode_Moving_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_Moving_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// False for every position, as in the other single-theme deciders.
/// </summary>
public class BurstMode_Moving_WorldGridCreationCombinationsDecider : Moving_WorldGridCreationCombinationsDecider
{
    public BurstMode_Moving_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// Any movement rules come from the inherited Moving_World side; this class sets sizes, time, level
/// count and decider.
/// </summary>
public class InfiniteMode_Moving_World : Moving_World
{
    public InfiniteMode_Moving_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_Moving_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>
/// A copy of this class for a mixed world would need true and not false in the override below.
/// </summary>
public class InfiniteMode_Moving_WorldGridCreationCombinationsDecider : Moving_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_Moving_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => false;
}

/// <summary>
/// EndlessMixed_World already returns 0 levels, so that override only restates the base. The grid
/// style method passes the object itself along, so MixedWorlds receives this burst instance and not
/// a plain mixed world.
/// </summary>
public class BurstMode_EndlessMixed_World : EndlessMixed_World
{
    public BurstMode_EndlessMixed_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_EndlessMixed_WorldGridCreationCombinationsDecider(worldId);
}

public class BurstMode_EndlessMixed_WorldGridCreationCombinationsDecider : EndlessMixed_WorldGridCreationCombinationsDecider
{
    public BurstMode_EndlessMixed_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>
    /// True where the single-theme deciders say false: a mixed world takes its grids from other
    /// worlds, so each position has to ask for one. Copying the false from another variant would
    /// switch that borrowing off.
    /// </summary>
    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => true;
}

/// <summary>
/// The runtime type reaches MixedWorlds.ofFirstWorldOfMode through the inherited style method, so
/// the infinite variant is what that call sees.
/// </summary>
public class InfiniteMode_EndlessMixed_World : EndlessMixed_World
{
    public InfiniteMode_EndlessMixed_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_EndlessMixed_WorldGridCreationCombinationsDecider(worldId);
}

public class InfiniteMode_EndlessMixed_WorldGridCreationCombinationsDecider : EndlessMixed_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_EndlessMixed_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>
    /// Constant true, from the first grid onwards; the level and grid numbers have no part in
    /// whether to borrow.
    /// </summary>
    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => true;
}

/// <summary>
/// The difference from the endless mix lies in the base classes; the burst additions are the same
/// in both.
/// </summary>
public class BurstMode_NumbersOnlyMixed_World : NumbersOnlyMixed_World
{
    public BurstMode_NumbersOnlyMixed_World()
    {
        gridSizeDecider = new BurstMode_WorldGridSizeDecider();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BurstMode_NumbersOnlyMixed_WorldGridCreationCombinationsDecider(worldId);
}

public class BurstMode_NumbersOnlyMixed_WorldGridCreationCombinationsDecider : NumbersOnlyMixed_WorldGridCreationCombinationsDecider
{
    public BurstMode_NumbersOnlyMixed_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>
    /// Borrowing is on for each grid here too, since this is the second of the two mixed themes.
    /// </summary>
    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => true;
}

/// <summary>
/// Sets size and time as the other infinite worlds do, although its decider answers the borrowing
/// question with true.
/// </summary>
public class InfiniteMode_NumbersOnlyMixed_World : NumbersOnlyMixed_World
{
    public InfiniteMode_NumbersOnlyMixed_World()
    {
        gridSizeDecider = new InfiniteMode_WorldGridSizeDecider();
        gameTime = new InfiniteMode_WorldGameTime();
    }

    public override int getNumLevelsInWorld() => 0;

    protected override AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new InfiniteMode_NumbersOnlyMixed_WorldGridCreationCombinationsDecider(worldId);
}

public class InfiniteMode_NumbersOnlyMixed_WorldGridCreationCombinationsDecider : NumbersOnlyMixed_WorldGridCreationCombinationsDecider
{
    public InfiniteMode_NumbersOnlyMixed_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>
    /// Which worlds supply the grids is not settled here. This only says that one is needed, and
    /// the inherited NumbersOnlyMixed decider carries the rest.
    /// </summary>
    public override bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) => true;
}
