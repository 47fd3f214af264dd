/*
 * Passes the command-line arguments to Launcher.Run and exits with its result.
 */
using Newel.Desktop;

return Launcher.Run(args);
