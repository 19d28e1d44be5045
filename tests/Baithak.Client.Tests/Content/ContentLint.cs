/*
 * Finds content that cannot be loaded and names in code or scripts that lead to nothing. The
 * constructor collects the string literals of all sources and loads the templates once; the checks
 * then read those shared collections. A literal carries the text in front of it, and the patterns
 * at the end use that to tell a node path from an asset path or a text key. Most checks are lazy
 * and do their work only when the result is enumerated.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Baithak.Client.Tests.Content;

/// <summary>Checks content with the real loaders, and the names that code gives it. Each check returns one line a problem.</summary>
internal sealed partial class ContentLint
{
    private const string LanguageFolder = "lua_table/language_";

    private static readonly string[] Languages = ["eng", "cht"];

    private readonly AssetStore _store;
    private readonly List<Literal> _literals;
    private readonly Dictionary<string, Template> _templates = [];

    /// <param name="store">The content. Its scripts and tables count as code too.</param>
    /// <param name="sources">The text of each C# file, by its name.</param>
    public ContentLint(AssetStore store, IEnumerable<(string File, string Text)> sources)
    {
        _store = store;
        // Language files are left out because their strings are the texts themselves and not uses
        // of them.
        var scripts = store.List("", ".lua").Where(file => !IsLanguageFile(file)).Select(file => (file.Path, file.ReadText()));
        _literals = [.. sources.Concat(scripts).SelectMany(source => Literal.AllIn(source.Item1, source.Item2))];
        foreach (var file in store.List("prefab", ".xml"))
        {
            // A template that fails is noted and the loop goes on, so one run shows all the faulty
            // ones. It is then missing from _templates, and the other checks treat it as if it did
            // not exist.
            try
            {
                _templates[AssetPath.WithoutExtension(file.Path)] = store.Load<Template>(file.Path)!;
            }
            catch (ContentException error)
            {
                FaultyTemplates.Add(error.Message);
            }
        }
    }

    public List<string> FaultyTemplates { get; } = [];

    public IEnumerable<string> FaultyPicturesAndSounds()
    {
        // The files are loaded in parallel, so problems go into a concurrent bag and are sorted at
        // the end to give the same order on every run. Pictures are also drawn, at a tenth of
        // their size, since some faults may show only then; for a sound the cast gives null and
        // loading is the whole check.
        var problems = new ConcurrentBag<string>();
        Parallel.ForEach(_store.List("ui_atlas", ".svg").Concat(_store.List("", ".ogg")), file =>
        {
            try
            {
                (_store.Load(typeof(object), file.Path) as SvgPicture)?.Rasterise(0.1f).Dispose();
            }
            catch (Exception error)
            {
                problems.Add($"{file.Path}: {error.Message}");
            }
        });
        return problems.Order();
    }

    public IEnumerable<string> UnboundFields(IReadOnlyCollection<Type> types)
    {
        foreach (var type in types.Where(type => !type.IsAbstract && Bindings.HasBoundFields(type)))
        {
            var targets = TargetsOf(type);
            // A class without a template is accepted when another class derives directly from it,
            // because its fields are then checked through the derived class.
            if (targets.Count == 0 && !types.Any(other => other.BaseType == type))
            {
                yield return $"{type.Name}: no template has its name; name one with [BindsTo]";
            }

            foreach (var target in targets)
            {
                var root = _templates.GetValueOrDefault("prefab/" + target.Template)?.InstantiateInactive().Find(target.Path);
                // Used both when the template is unknown and when it lacks the node at the given
                // path, since root is null in either case.
                var missing = $"{type.Name}: there is no template {target.Template}/{target.Path}";
                foreach (var problem in root is null ? [missing] : Bindings.Check(root, type))
                {
                    yield return problem;
                }
            }
        }
    }

    /// <summary>Which node a call starts from is not known here, so a path passes if it exists below any node of any template.</summary>
    public IEnumerable<string> MissingNodes()
    {
        var nodes = _templates.Values.SelectMany(template => template.InstantiateInactive().Subtree()).ToList();
        // Nodes that code creates are in no template, so their names are gathered from literals
        // such as the one in new Node("head"). A lookup is skipped if any piece of its path is one
        // of these: "head/icon" passes because of "head".
        var madeInCode = _literals.Where(literal => NodeNaming().IsMatch(literal.Before)).Select(literal => literal.Text).ToHashSet();
        return from literal in _literals
               where literal.IsWhole && NodeLookup().IsMatch(literal.Before) && !madeInCode.Overlaps(literal.Text.Split('/'))
               where !nodes.Exists(node => node.Find(literal.Text) is not null)
               select $"{literal.Place}: no template has a node '{literal.Text}'";
    }

    /// <summary>A path may be whole, or the first or the last piece of one.</summary>
    public IEnumerable<string> MissingAssets()
    {
        // Paths lose their extension and get a leading slash, so that a comparison begins at the
        // start of a folder or file name and not inside one.
        var paths = _store.List("").Select(file => "/" + AssetPath.WithoutExtension(file.Path)).ToList();
        foreach (var literal in _literals)
        {
            var isStart = AssetPathStart().IsMatch(literal.Text);
            // A literal that looks like the end of a path counts only if it is whole, because a
            // fragment says too little about the file it belongs to.
            if (!isStart && !(literal.IsWhole && AssetPathEnd().IsMatch(literal.Text)))
            {
                continue;
            }

            var relative = "/" + AssetPath.Relative(literal.Text);
            var bare = AssetPath.WithoutExtension(relative);
            // Four cases. An end like "common/a.svg" must close some path. A whole path with an
            // extension must equal one. A whole path without one must name a file or folder, so
            // "prefab/login" does not match "prefab/login_view". Anything else, such as a fragment
            // or a text ending in "/" or "_", needs only a path that starts with it.
            Predicate<string> matches =
                !isStart ? path => path.EndsWith(bare, StringComparison.OrdinalIgnoreCase)
                : literal.IsWhole && Path.HasExtension(relative) ? path => path.Equals(bare, StringComparison.OrdinalIgnoreCase)
                : literal.IsWhole && !relative.EndsWith('/') && !relative.EndsWith('_')
                    ? path => (path + "/").StartsWith(relative + "/", StringComparison.OrdinalIgnoreCase)
                    : path => path.StartsWith(relative, StringComparison.OrdinalIgnoreCase);
            if (!paths.Exists(matches))
            {
                yield return $"{literal.Place}: there is no asset '{literal.Text}'";
            }
        }
    }

    /// <summary>
    /// In code, a key is whatever is handed straight to the localisation, and whatever else looks like one of a known family ("GV_48"
    /// beside "GV_6") and is not the name of a table's row.
    /// </summary>
    public IEnumerable<string> MissingTexts()
    {
        var keys = Languages.ToDictionary(language => language, KeysOf);
        // A family is what stands before the first underscore, so "GV_6" in any language makes
        // "GV" a family and "GV_48" a likely key.
        var families = keys.Values.SelectMany(known => known).Select(key => key.Split('_')[0]).ToHashSet();
        var rowNames = _store.List("lua_table", ".lua").Where(file => !IsLanguageFile(file))
            .SelectMany(file => RowName().Matches(file.ReadText()).Select(match => match.Groups[1].Value)).ToHashSet();

        // A literal handed to the localisation is a key whatever it looks like. Elsewhere it needs
        // the shape, a known family and no table row of that name, which keeps row names from
        // being reported as missing texts.
        bool IsKey(Literal literal) => TextLookup().IsMatch(literal.Before)
            || (KeyShape().IsMatch(literal.Text) && families.Contains(literal.Text.Split('_')[0]) && !rowNames.Contains(literal.Text));

        // The keys of templates are known to be keys, so they join the list after the IsKey filter
        // and need no text before them.
        var uses = _templates.Values.SelectMany(template => template.TextKeys).Select(use => new Literal(use.Place, "", use.Key, true));
        // A fragment, or a text ending in "_", passes if some key starts with it: "GV_" is
        // satisfied by "GV_6". A whole key must exist exactly, and each language is checked and
        // reported separately.
        return from use in uses.Concat(_literals.Where(literal => literal.Text.Length > 0 && IsKey(literal))).Distinct()
               from language in Languages
               let isStart = !use.IsWhole || use.Text.EndsWith('_')
               where !(isStart ? keys[language].Any(key => key.StartsWith(use.Text)) : keys[language].Contains(use.Text))
               select $"{use.Place}: there is no text '{use.Text}' in {language}";
    }

    /// <summary>The diamond of the card suits draws suits only: a gem amount carries the gem's own picture, as in the lobby.</summary>
    public IEnumerable<string> SuitsMarkingGems() =>
        from file in _store.List("prefab", ".xml")
        from line in file.ReadText().Split('\n').Select((text, index) => (Text: text, Number: index + 1))
        where line.Text.Contains("src=\"icons/diamond\"", StringComparison.Ordinal)
            && !line.Text.Contains("name=\"suit\"", StringComparison.Ordinal)
        select $"{file.Path}:{line.Number}: the suit's diamond marks an amount; gems are common/icon_diamond";

    private static bool IsLanguageFile(AssetFile file) => Languages.Any(language => file.Path.StartsWith($"{LanguageFolder}{language}/"));

    /// <summary>The templates that a class names, or else the one with its own name, or else those of its base class.</summary>
    private List<BindsToAttribute> TargetsOf(Type type)
    {
        // Inherited attributes are left out here, so that a class's own template name is looked
        // for before the targets of its base class are used.
        var targets = type.GetCustomAttributes<BindsToAttribute>(inherit: false).ToList();
        if (targets.Count == 0)
        {
            var namesakes = _templates.Where(entry => entry.Value.Name == type.Name);
            targets.AddRange(namesakes.Select(entry => new BindsToAttribute(entry.Key["prefab/".Length..])));
        }

        // Climbs one base class at a time until targets turn up or no base type is left, and then
        // returns the empty list.
        return targets.Count == 0 && type.BaseType is { } inherited ? TargetsOf(inherited) : targets;
    }

    /// <summary>
    /// Runs each text file as Lua and reads the keys of the table it returns, so the keys are those
    /// the script really produces. They come back as one string joined by spaces, which works only
    /// while no key contains a space. The file named localization is skipped.
    /// </summary>
    private HashSet<string> KeysOf(string language)
    {
        const string ListKeys = "local keys = {} for key in pairs((...)) do keys[#keys + 1] = key end return table.concat(keys, ' ')";
        using var lua = new ScriptEnvironment(_ => null);
        return
        [
            .. from file in _store.List(LanguageFolder + language, ".lua")
               where file.Name != "localization"
               let texts = lua.DoString(file.ReadText(), file.Path)[0]
               from key in ((string)lua.DoString(ListKeys, "keys", texts)[0]!).Split(' ')
               select key,
        ];
    }

    /// <summary>
    /// Like the other patterns for the text before a literal, this one ends in $ and so must touch
    /// the literal. The lookbehind leaves out AssetManager.Require, whose argument is not a node
    /// path. The bracket after :Find is optional because Lua allows a call with a bare string.
    /// </summary>
    [GeneratedRegex(@"(?:(?<!AssetManager)\.Require(?:<[\w.]+>)?\(|:Find\(?\s*)$")]
    private static partial Regex NodeLookup();

    [GeneratedRegex(@"(?:new(?: Node)?\(|\bName = )$")]
    private static partial Regex NodeNaming();

    /// <summary>
    /// Nothing has to follow the folder's slash, so a bare "prefab/" at the start of a joined path
    /// matches too.
    /// </summary>
    [GeneratedRegex(@"^(?:Assets/client_res/|(?:ui_atlas|prefab|audio|config|lua_txt|lua_table)/)[\w/.\-]*$")]
    private static partial Regex AssetPathStart();

    [GeneratedRegex(@"^[a-zA-Z][\w/\-]*\.(?:asset|prefab|svg|ogg)$")]
    private static partial Regex AssetPathEnd();

    /// <summary>
    /// For OpenKeyBox any literals already passed may stand in between, so the second and later
    /// keys of a call are checked like the first.
    /// </summary>
    [GeneratedRegex(@"(?:Localization[.:](?:GetStr|Format)\(?\s*|SetTxt\([\w.]+, |localKey = |OpenKey\(|OpenKeyBox\((?:""\w+"", )*)$")]
    private static partial Regex TextLookup();

    /// <summary>
    /// At least two characters must precede the underscore: "GV_48" fits and "G_48" does not.
    /// </summary>
    [GeneratedRegex(@"^[A-Z][A-Z0-9]+_\w*$")]
    private static partial Regex KeyShape();

    /// <summary>
    /// Matches both ways to write a row in Lua, name = { and ["name"] = {, and captures the bare
    /// name.
    /// </summary>
    [GeneratedRegex(@"(\w+)""?\]?\s*=\s*\{")]
    private static partial Regex RowName();
}
