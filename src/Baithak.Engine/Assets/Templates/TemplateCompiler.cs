/*
 * Compiles one template file into a flat list of node plans, from which instances can be built
 * without reading the markup again. The constructor does all the work in two passes. AddNode first
 * walks the expanded elements depth first, making node and component plans and matching attributes
 * to members. It queues the reading of member values and animation clips in _linking, which runs
 * once the whole tree exists. Each queued action adds an assignment to a component plan, to be
 * called later with a component and the array of an instance's nodes.
 */
using System.Collections;
using System.Reflection;

namespace Baithak.Engine.Assets;

/// <summary>Turns a template's elements into plans in which every name is resolved and every value is read.</summary>
internal sealed class TemplateCompiler
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private readonly AssetStore _store;
    private readonly Expander _expander;

    // Members are set last, because they may refer to nodes further down.
    private readonly List<Action> _linking = [];

    public TemplateCompiler(AssetStore store, AssetFile file)
    {
        _store = store;
        _expander = new Expander(store);
        var root = _expander.ExpandFile(file);
        AddNode(Tags.MakesNode(root.Tag) ? root : throw root.Origin.Error($"<{root.Tag}> cannot be the root"), null);
        // Every node and component plan exists by now, so a value may name a later sibling or a
        // component that a later element added. The actions run in the order queued, which also
        // fixes the order of each component's assignments.
        _linking.ForEach(link => link());
    }

    /// <summary>
    /// Parents come before their children, and a plan's place here equals its index. A root holding
    /// A and C, with B inside A, gives root 0, A 1, B 2, C 3.
    /// </summary>
    public List<NodePlan> Plans { get; } = [];

    public List<(string Key, string Place)> TextKeys { get; } = [];

    private static Type ComponentNamed(string name, Origin origin) =>
        ComponentTypes.Find(name) ?? throw origin.Error($"there is no element or component '{name}'");

    /// <summary>
    /// Public settable properties are tried before public fields that are not read-only. A keyed
    /// label's "key" goes straight to the interface's property, whatever the class itself calls it.
    /// Null means that the type has no such member.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name) =>
        name == "key" && type.IsAssignableTo(typeof(IKeyedLabel))
            ? typeof(IKeyedLabel).GetProperty(nameof(IKeyedLabel.Key))
            : (MemberInfo?)Array.Find(type.GetProperties(Public), found => Values.Names(name, found.Name) && found.GetSetMethod() != null)
              ?? Array.Find(type.GetFields(Public), field => Values.Names(name, field.Name) && !field.IsInitOnly);

    private void AddNode(Element element, NodePlan? parent)
    {
        // The index is the list's count before the node is added. The src is only looked at here,
        // for the picture's size, because it must still be assigned to a component later.
        var node = new NodePlan(
            Plans.Count,
            parent,
            element.Take("name")?.Value ?? element.Tag,
            element.Take("active") is not { } active || Values.Flag(active),
            Placement.Take(element, element["src"] is { } src ? Values.Picture(_store, src).Size : Vector2.Zero));
        Plans.Add(node);
        parent?.Children.Add(node);

        var animations = element.Children.FindAll(child => child.Tag == "animation");
        if (element.Take("play") is { } played)
        {
            animations.AddRange(Values.Split(played, ' ').Select(_expander.ExpandAnimation));
        }

        // Taken before the element's own settings are assigned, since opacity belongs to a Group
        // and not to the tag's component. It is assigned after the child elements, so it joins a
        // Group that one of them has already added.
        var opacity = element.Take("opacity");
        AddOwnComponents(element, node);
        foreach (var child in element.Children.Where(child => child.Tag != "animation"))
        {
            if (Tags.MakesNode(child.Tag))
            {
                AddNode(child, node);
                continue;
            }

            var component = ComponentOf(node, ComponentNamed(child.Tag, child.Origin));
            child.Settings.ForEach(setting => Assign(node, [component], setting));
            if (child.Children is [var stray, ..])
            {
                throw stray.Origin.Error($"<{child.Tag}> is a component, and holds no elements");
            }
        }

        if (opacity is not null)
        {
            Assign(node, [ComponentOf(node, typeof(Group))], opacity with { Name = nameof(Group.Alpha) });
        }

        if (animations.Count > 0)
        {
            var animator = ComponentOf(node, typeof(Animator));
            // Clips are read late because they are given the node, whose descendants and
            // components must be complete. They are read once, and every instance's animator
            // receives the same array.
            _linking.Add(() =>
            {
                var clips = animations.ConvertAll(animation => ClipReader.Read(_store, animation, node)).ToArray();
                animator.Assignments.Add((component, _) => ((Animator)component).Clips = clips);
            });
        }
    }

    /// <summary>A node has at most one component of each class: a second mention, as over a style's, sets more of the first.</summary>
    private static ComponentPlan ComponentOf(NodePlan node, Type type)
    {
        // Only the exact class matches, so a class and its subclass get separate plans on one
        // node.
        if (node.Components.Find(component => component.Type == type) is not { } plan)
        {
            node.Components.Add(plan = new ComponentPlan(type));
        }

        return plan;
    }

    private void AddOwnComponents(Element element, NodePlan node)
    {
        var type = Tags.ComponentOf(element.Tag);
        if (element.Take("type") is { } subclass)
        {
            var named = ComponentNamed(subclass.Value, subclass.Origin);
            // A tag with a component of its own accepts only that class or a kind of it, while a
            // tag without one accepts any component.
            type = type is null || named.IsAssignableTo(type) ? named : throw subclass.Error($"a kind of {type.Name} is expected");
        }

        if (element["key"] is { } key && element.Tag == "text")
        {
            TextKeys.Add((key.Value, $"{key.Origin.File}:{key.Origin.Line}"));
            // Only a plain Label is swapped for the registered keyed class; a subclass chosen by
            // "type" is kept. With no keyed class registered, the key itself becomes the label's
            // text.
            type = type == typeof(Label) ? ComponentTypes.KeyedLabel ?? type : type;
            if (type == typeof(Label))
            {
                element.Set(element.TakeRequired("key") with { Name = nameof(Label.Text) });
            }
        }

        var targets = new List<ComponentPlan>();
        // A component that is not a Graphic, or a node with none, gets an Image to show the
        // picture or colour.
        if ((element["src"] ?? element["color"]) is not null && type?.IsAssignableTo(typeof(Graphic)) != true)
        {
            targets.Add(ComponentOf(node, typeof(Image)));
        }

        if (type is not null)
        {
            // Put first, so that the tag's own component gets a setting that both it and the Image
            // have a member for.
            targets.Insert(0, ComponentOf(node, type));
        }

        element.Settings.ForEach(setting => Assign(node, targets, setting));
    }

    /// <summary>Has the setting applied to the first of the components that has such a member.</summary>
    private void Assign(NodePlan node, List<ComponentPlan> targets, Setting setting)
    {
        foreach (var target in targets)
        {
            var name = setting.Name == "src" && target.Type.IsAssignableTo(typeof(Image)) ? nameof(Image.Picture) : setting.Name;
            if (FindMember(target.Type, name) is not { } member)
            {
                continue;
            }

            // The member is matched during the walk, so an unknown attribute fails at once, but
            // its value waits for linking. The value is read and checked once per compilation;
            // only the inner function runs for each instance.
            _linking.Add(() =>
            {
                var value = ValueOf((member as PropertyInfo)?.PropertyType ?? ((FieldInfo)member).FieldType, setting, node);
                var access = MemberAccess.ToSet(member);
                target.Assignments.Add((component, nodes) => access.Set(component, value(nodes)));
            });
            return;
        }

        var owners = string.Join(" or ", targets.Select(target => target.Type.Name).DefaultIfEmpty("a plain node"));
        throw setting.Origin.Error($"'{setting.Name}' is no attribute of {owners}");
    }

    /// <summary>
    /// Gives a function from an instance's nodes to the value. Scene objects and interfaces are
    /// references, found by node name from this node and kept as an index, so each instance gets
    /// its own object. Anything else is read once as a constant, and the same object is returned
    /// each time.
    /// </summary>
    private Func<Node[], object?> ValueOf(Type type, Setting setting, NodePlan node)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            return ListOf(type, setting, node);
        }

        if (!type.IsAssignableTo(typeof(SceneObject)) && !type.IsInterface)
        {
            var constant = Values.Constant(_store, type, setting);
            return _ => constant;
        }

        var target = node.Find(setting.Value) ?? throw setting.Error("there is no such node");
        return type == typeof(Node) ? nodes => nodes[target.Index]
            : target.Has(type) ? nodes => nodes[target.Index].Get(type)
            : throw setting.Error($"that node has no {type.Name}");
    }

    private Func<Node[], object?> ListOf(Type type, Setting setting, NodePlan node)
    {
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        // A curve already uses commas between its keys, so "0 0, 1 1; 0 1, 1 0" is a list of two
        // curves.
        var separator = itemType == typeof(Curve) ? ';' : ',';
        var items = Array.ConvertAll(Values.Split(setting, separator), item => ValueOf(itemType, item, node));
        // Builds a new array or list on each call, so instances do not share the collection,
        // though constant items in it are shared.
        return nodes =>
        {
            IList array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++)
            {
                array[i] = items[i](nodes);
            }

            return type.IsArray ? array : Activator.CreateInstance(type, array);
        };
    }
}
