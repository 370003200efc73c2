/*
 * Adds a range check to an option and returns that same option, so that the call can end a field's
 * initialiser.
 */
using System.CommandLine;

namespace SkarnVale.Tool;

/// <summary>Checks that several commands' options share.</summary>
internal static class OptionExtensions
{
    public static Option<int> InRange(this Option<int> option, int least, int most)
    {
        option.Validators.Add(result =>
        {
            // Both bounds are allowed. Text that is no integer is left to the parser's own error.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int value) && (value < least || value > most))
                result.AddError($"{option.Name} must be from {least} to {most}.");
        });
        return option;
    }
}
