using System.CommandLine;

var root = new RootCommand("Packs, serves and inspects SkarnVale's content.");
return await root.Parse(args).InvokeAsync();
