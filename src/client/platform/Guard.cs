namespace Tarquell;

/// <summary>The boundary at which most platform operations keep a failure from their caller. Any thread.</summary>
internal static class Guard
{
    /// <summary>Runs the step; what it throws is logged as an exception.</summary>
    public static void Run(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
        }
    }
}
