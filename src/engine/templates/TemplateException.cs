namespace SkarnVale.Engine;

/// <summary>A fault in a template, scene or data file. The message names the file and the place in it.</summary>
public sealed class TemplateException(string place, string problem, Exception? cause = null)
    : Exception($"{place}: {problem}", cause);
