namespace poke;

/// <summary>The login screen: a button for each provider, and the choice of language.</summary>
public sealed class login_view : UIBase
{
    [Bind("bgLayer_tr")] public Node bgLayer_tr = null!;
    [Bind("effectLayer_tr")] public Node effectLayer_tr = null!;
    [Bind("logicLayer_tr")] public Node logicLayer_tr = null!;
    [Bind("logicLayer_tr/ConstNode/practice_tr")] public Node practice_tr = null!;
    [Bind("logicLayer_tr/btnGuest_tr")] public Node btnGuest_tr = null!;
    [Bind("logicLayer_tr/btnsNode/btnGoogle_tr")] public Node btnGoogle_tr = null!;
    [Bind("logicLayer_tr/btnsNode/btnApple_tr")] public Node btnApple_tr = null!;
    [Bind("logicLayer_tr/btnsNode/btn_fcb_tr")] public Node btn_fcb_tr = null!;
    [Bind("logicLayer_tr/langueNode_tr")] public Node langueNode_tr = null!;
    [Bind("logicLayer_tr/version_txt")] public Label version_txt = null!;

    private static readonly Color orgColor = Color.White;
    private static readonly Color chooseColor = Color.FromBytes(214, 116, 44, 255);

    private LangueType mCurLangue = LangueType.chn;

    public override void OnCreate()
    {
        base.OnCreate();
        loading_view.Instance?.Node.Destroy();
        LogInWith(btn_fcb_tr, eLoginType.eFaceBook);
        LogInWith(btnGoogle_tr, eLoginType.eGoogle);
        LogInWith(btnGuest_tr, eLoginType.eGuist);
        LogInWith(btnApple_tr, eLoginType.eApple);
        foreach (var button in langueNode_tr.Children)
        {
            ButtonWarp.Get(button).SetClickFunc(OnClickExchangeLangue);
        }

        static void LogInWith(Node button, eLoginType type)
        {
            ButtonWarp.Get(button).SetClickFunc(() => LoginMgr.Instance.Login(type, eLoginEffect.eHideMs));
            if (type != eLoginType.eGuist)
            {
                button.Add<MakesBlursAheadWhenPressed>();
            }
        }
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        btnApple_tr.Active = false;
        practice_tr.Active = App.Settings.Practice;
        version_txt.Text = $"v{VersionUtil.versionAll}";
    }

    public override void OnRelease()
    {
        PracticeSignInDialog.DropAhead();
        base.OnRelease();
    }

    public override void SetChildSortingOrder(int rootOrder)
    {
        if (bgLayer_tr.Get<Canvas>() is { } back && logicLayer_tr.Get<Canvas>() is { } front)
        {
            back.SortingOrder = rootOrder + 1;
            effectLayer_tr.Get<Canvas>()?.SortingOrder = rootOrder + 2;
            front.SortingOrder = rootOrder + 3;
        }
    }

    public override void BackBefore()
    {
        if (!PracticeSignInDialog.DeclineOpen())
        {
            GameEnter.AskToQuit();
        }
    }

    /// <summary>Switches to the language that the button is named after.</summary>
    private void OnClickExchangeLangue(PointerEvent data, Node obj)
    {
        var language = Enum.Parse<LangueType>(obj.Name);
        if (language != mCurLangue && Localization.ChangeLanguage(obj.Name))
        {
            LoadingTextShow.StoreCurrentLanguage();
            Mark(mCurLangue, false);
            Mark(mCurLangue = language, true);
        }
    }

    private void Mark(LangueType language, bool isChosen)
    {
        var button = langueNode_tr.Find(language.ToString());
        button?.Find("line_bright")?.Active = isChosen;
        button?.Find("label")?.Get<Label>()?.Color = isChosen ? chooseColor : orgColor;
    }

    /// <summary>
    /// A provider's sign-in opens a dialog as its button is let go, whose blur then finds its pixels made on a worker as the button was
    /// pressed, rather than makes them, some 4 MB a page at a time, in its first frame; the dialog itself is made then too, hidden. The
    /// guest's button, which goes to the lobby, makes none.
    /// </summary>
    private sealed class MakesBlursAheadWhenPressed : Component, IPressHandler
    {
        public void OnPress(PointerEvent pointer)
        {
            _ = World.Current.Renderer.MakeBlursAhead();
            PracticeSignInDialog.MakeAhead();
        }

        public void OnRelease(PointerEvent pointer)
        {
        }
    }
}
