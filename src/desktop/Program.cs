/*
 * Passes the arguments on and returns the result as exit code.
 */
using SkarnVale.Desktop;

return GameCommand.Run(args, Game.Run);
