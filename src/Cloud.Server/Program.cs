/*
 * Parses the arguments against the server's root command and returns its exit code.
 */
using Blipdash.Cloud.Server;

var serve = ServeCommand.Create();
serve.Subcommands.Add(DocCommand.Create());
return await serve.Parse(args).InvokeAsync();
