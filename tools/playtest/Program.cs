/*
 * Runs the command the arguments name and returns its exit code.
 */
using System.CommandLine;
using Halfsies.Playtest;

return Cli.Build().Parse(args).Invoke();
