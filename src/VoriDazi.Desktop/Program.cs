/*
 * Passes the command-line arguments to Launcher.Run and returns its result as the exit code.
 */
using VoriDazi.Desktop;

return Launcher.Run(args);
