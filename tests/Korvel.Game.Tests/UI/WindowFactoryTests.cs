/*
 * Runs the window factory inside a headless engine session and checks how windows are made, kept,
 * released and matched to templates. The tests that make windows build a factory with WindowRig
 * and step the session before asking for one. A getter creates the window when none exists, so a
 * Get inside an assertion can itself change state, which DoesInstanceExist is used to observe
 * separately. The later tests read the static table of kinds, the template registry and the source
 * text of the windows folder instead of a live window.
 */
using System.Text.RegularExpressions;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Tests.Startup;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Tests.UI;

public class WindowFactoryTests
{
    [Fact]
    public void Get_makes_an_initialised_window_once_and_destroy_releases_it()
    {
        using var session = new HeadlessSession();
        var factory = WindowRig.Build();
        session.Step();

        Assert.False(factory.DoesInstanceExist_WarningWindowManager());
        var first = factory.GetInstance_WarningWindowManager();
        Assert.NotNull(first);
        Assert.True(first!.inTitleScreen);
        Assert.Equal(0f, first.mainWindow_CG!.Alpha);
        Assert.Same(first, factory.GetInstance_WarningWindowManager());
        // Creating while an instance already exists must add nothing, so there is still a single
        // handle after three requests for the same window.
        factory.CreateInstance_WarningWindowManager();
        Assert.Single(factory.addressableHandles);

        // The handle is taken out of the table before the destroy, because the entry is gone
        // afterwards and its validity could no longer be checked. The second destroy shows that
        // repeating the call does no harm.
        var handle = factory.addressableHandles[first.GameObject];
        factory.DestroyInstance_WarningWindowManager();
        factory.DestroyInstance_WarningWindowManager();
        Assert.False(handle.IsValid);
        Assert.Empty(factory.addressableHandles);
        Assert.False(factory.DoesInstanceExist_WarningWindowManager());

        var second = factory.GetInstance_WarningWindowManager();
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Destroying_one_kind_leaves_another_kinds_window_alone()
    {
        using var session = new HeadlessSession();
        var factory = WindowRig.Build();
        session.Step();
        var warning = factory.GetInstance_WarningWindowManager();
        factory.GetInstance_DepthChart();
        factory.DestroyInstance_DepthChart();
        Assert.Same(warning, factory.GetInstance_WarningWindowManager());
        Assert.False(factory.DoesInstanceExist_DepthChart());
    }

    [Fact]
    public void A_paired_kind_uses_the_controller_template_only_in_pad_mode_of_the_title_scene()
    {
        using var session = new HeadlessSession();
        var factory = WindowRig.Build();
        session.Step();
        Assert.EndsWith("/touch", factory.GetWarningWindowManagerAddressable());
        // The same factory is asked again with no rebuild, so the choice between the two templates
        // is made at the time of the call.
        ControllerManagerTitle.self!.usingController = true;
        Assert.EndsWith("/controller", factory.GetWarningWindowManagerAddressable());
        Assert.Equal("window/DepthChart", WindowKinds.Get("DepthChart").TemplateKey);
    }

    [Fact]
    public void A_kind_whose_parent_is_missing_makes_nothing_and_says_so()
    {
        using var session = new HeadlessSession();
        var factory = WindowRig.Build();
        // With no parent to attach to, the getter has to return null, log a message and leave no
        // handle behind instead of throwing.
        factory.guiPopupWindows_Trans = null;
        session.Step();
        using var log = new LogCapture();
        Assert.Null(factory.GetInstance_WarningWindowManager());
        Assert.Contains(log.Messages, m => m.Contains("no window could be made"));
        Assert.Empty(factory.addressableHandles);
    }

    [Fact]
    public void The_table_holds_41_kinds_and_eight_pairs_in_the_swap_order()
    {
        Assert.Equal(41, WindowKinds.All.Count);
        // Both sides are sorted by suffix, so this compares which kinds are paired and not the
        // order they are listed in.
        var paired = WindowKinds.All.Where(k => k.IsPaired).Select(k => k.Suffix).OrderBy(s => s).ToArray();
        Assert.Equal(WindowKinds.SwapOrder.OrderBy(s => s).ToArray(), paired);
        Assert.Equal(WindowParent.Franchise, WindowKinds.Get("PlayerStats").Parent);
    }

    [Fact]
    public void Building_the_factory_registers_the_templates_each_feature_declares_with_its_kind()
    {
        using var session = new HeadlessSession();
        var factory = WindowRig.Build();
        Assert.Contains(GUIPrefabManager.Kinds, k => k.Info.Suffix == "DepthChart");
        Assert.Contains(GUIPrefabManager.Kinds, k => k.Info.Suffix == "WarningWindowManager");
        foreach (var kind in GUIPrefabManager.Kinds)
        {
            Assert.True(UiTemplates.IsRegistered(kind.Info.TemplateKey), kind.Info.TemplateKey);
            if (kind.Info.ControllerTemplateKey is { } controller) Assert.True(UiTemplates.IsRegistered(controller), controller);
        }
    }

    [Fact]
    public void The_window_factory_names_no_feature_whose_windows_it_makes()
    {
        // Climbs from the test binaries to the folder holding the solution file, so the test needs
        // the source tree around its output.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Korvel.sln"))) dir = dir.Parent;
        var folder = Path.Combine(dir!.FullName, "src", "Korvel.Game", "UI", "Windows");
        var allowed = new[] { "Engine", "UI", "Input" };
        // Takes the word after "Korvel." wherever it occurs in the text, comments included. A line
        // such as "using Korvel.Plays;" would be reported with its file name as "Korvel.Plays".
        // Subfolders are not searched.
        var named = Directory.GetFiles(folder, "*.cs")
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), @"\bKorvel\.(\w+)").Select(m => (file: Path.GetFileName(f), area: m.Groups[1].Value)))
            .Where(x => !allowed.Contains(x.area))
            .Select(x => x.file + ": Korvel." + x.area)
            .Distinct()
            .ToList();
        Assert.Empty(named);
    }
}
