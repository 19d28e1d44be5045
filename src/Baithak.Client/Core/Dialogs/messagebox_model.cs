/*
 * Holds the parts of the dialog and leaves its texts and clicks to the subclass. The order is
 * CreateOb for the node, then adding the component, then Init, before which the bound fields are
 * still null.
 */
namespace poke;

/// <summary>The plain two-button dialog that boxes outside the screen manager are built on.</summary>
public class messagebox_model : UIBase
{
    [Bind("back_tr")] public Node back_tr = null!;
    [Bind("ViewNode_tr")] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/content_txt")] public Label content_txt = null!;
    [Bind("ViewNode_tr/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/btns/NoBtn_tr")] public Node NoBtn_tr = null!;
    [Bind("ViewNode_tr/btns/NoBtn_tr/NoBtn_txt")] public Label NoBtn_txt = null!;
    [Bind("ViewNode_tr/btns/OkBtn_tr")] public Node OkBtn_tr = null!;
    [Bind("ViewNode_tr/btns/OkBtn_tr/OkBtn_txt")] public Label OkBtn_txt = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;

    /// <summary>
    /// The template is found by the class name, so renaming the class changes what is loaded.
    /// </summary>
    public static Node CreateOb(Node? parent = null) => UIManager.Instantiate(nameof(messagebox_model), parent);

    public void Init() => Node.Bind(this);
}
