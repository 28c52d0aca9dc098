/*
 * Turns the arguments into the exit code; parse errors precede help.
 */
using LifeLedger.Desktop;
using LifeLedger.Desktop.Platform;

if (!CommandLine.TryParse(args, out var options, out var error)) return Launcher.Fail_usage(error);
return options.ShowHelp ? Launcher.Help() : Launcher.Run(options);
