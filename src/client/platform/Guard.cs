namespace Tarquell;

/// <summary>The boundary at which most platform operations keep a failure from their caller. Any thread.</summary>
internal static class Guard
{
    /// <summary>Runs the step; what it throws is logged as an exception.</summary>
    /// <returns>Whether the step ran to its end.</returns>
    public static bool Run(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
            return false;
        }
    }
}
