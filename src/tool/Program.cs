/*
 * Runs the command line on the console's streams and exits with its code.
 */
using SkarnVale.Tool;

return await CommandLine.RunAsync(args, Console.Out, Console.Error);
