using System.CommandLine;

var root = new RootCommand("SkarnVale.");
return root.Parse(args).Invoke();
