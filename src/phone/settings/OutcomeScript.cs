namespace SkarnVale.Phone;

/// <summary>Deals out the chosen outcomes, request by request, and sends the replies that go with them. Any thread.</summary>
internal sealed class OutcomeScript(IReadOnlyDictionary<Operation, Outcome[]> outcomes)
{
    private readonly int[] _requests = new int[Enum.GetValues<Operation>().Length];

    public bool HasChoiceFor(Operation operation) => outcomes.GetValueOrDefault(operation) is [_, ..];

    public Outcome Next(Operation operation)
    {
        if (outcomes.GetValueOrDefault(operation) is not [_, ..] chosen)
            return Outcome.Success;

        int turn = Interlocked.Increment(ref _requests[(int)operation]) - 1;
        return chosen[Math.Min(turn, chosen.Length - 1)];
    }

    /// <summary>
    /// Sends the reply for the operation's next outcome. A cancellation without a reply of its own takes the failure's.
    /// </summary>
    /// <returns>Whether the operation succeeded.</returns>
    public bool Answer(Operation operation, Reply success, Reply? failure = null, Reply? cancel = null)
    {
        var outcome = Next(operation);
        var reply = outcome switch
        {
            Outcome.Success => success,
            Outcome.Failure => failure,
            Outcome.Cancel => cancel ?? failure,
            _ => null,
        };

        reply?.Send();
        return outcome == Outcome.Success;
    }
}
