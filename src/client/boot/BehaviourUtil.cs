using System.Collections;
using SkarnVale.Engine;

namespace Tarquell;

/// <summary>Runs stepwise routines on a behaviour that lives as long as the process. Main thread only.</summary>
public static class BehaviourUtil
{
    private static Behaviour? behaviour;

    public static void Init(Behaviour host) => behaviour = host;

    public static Routine StartRoutine(IEnumerator routine) =>
        behaviour?.StartRoutine(routine) ?? throw new InvalidOperationException("No behaviour hosts routines yet.");
}
