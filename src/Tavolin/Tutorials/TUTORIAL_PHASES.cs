namespace Tavolin.Tutorials;

/// <summary>The phases of a tutorial script; the value is the phase number less one.</summary>
public enum TUTORIAL_PHASES
{
    PHASE_1, PHASE_2, PHASE_3, PHASE_4, PHASE_5, PHASE_6, PHASE_7, PHASE_8, PHASE_9, PHASE_10,
    PHASE_11, PHASE_12, PHASE_13, PHASE_14, PHASE_15, PHASE_16, PHASE_17, PHASE_18, PHASE_19, PHASE_20,
    PHASE_21, PHASE_22, PHASE_23, PHASE_24, PHASE_25, PHASE_26, PHASE_27, PHASE_28, PHASE_29, PHASE_30,
}
