namespace SkarnVale.Tool;

/// <summary>The files of several folders laid over each other, in an order that is the same on every machine.</summary>
internal sealed class SourceTree
{
    private readonly SortedDictionary<string, SourceFile> _files = new(StringComparer.Ordinal);

    /// <summary>Hidden files, such as those of editors and version control, are left out.</summary>
    public SourceTree(params IEnumerable<string> folders)
    {
        var everything = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false };
        foreach (string folder in folders)
        {
            if (!Directory.Exists(folder))
                throw new DirectoryNotFoundException($"{folder}: there is no such folder.");

            foreach (string path in Directory.EnumerateFiles(folder, "*", everything))
                Add(new SourceFile(path, Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/')));
        }
    }

    public IEnumerable<SourceFile> Files => _files.Values;

    /// <summary>Takes a file out of the tree; null when it has none of that name.</summary>
    public SourceFile? TakeFile(string relativePath) => _files.Remove(relativePath, out var file) ? file : null;

    /// <summary>Takes a folder out of the tree, as a tree of its own.</summary>
    public SourceTree TakeFolder(string name)
    {
        var folder = new SourceTree();
        foreach (string path in _files.Keys.Where(path => path.StartsWith(name + "/", StringComparison.Ordinal)).ToList())
            folder.Add(TakeFile(path)! with { RelativePath = path[(name.Length + 1)..] });
        return folder;
    }

    private void Add(SourceFile file) => _files[file.RelativePath] = file;
}
