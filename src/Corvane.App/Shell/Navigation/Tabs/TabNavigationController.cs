namespace Corvane.MobileApp;

/// <summary>One section of the main screen: its controller, or the template that it is made from at start-up.</summary>
public sealed class TabNavigationSectionInfo
{
    public required string sectionName;
    public NavigationViewController? navController;
    public Template<NavigationViewController>? sectionPrefabNavController;
    public TabBarButton? tabButton;
}

/// <summary>Shows one section of the main screen at a time.</summary>
public sealed class TabNavigationController : Singleton<TabNavigationController>
{
    public const int HomeIndex = 2;
    public const int StatsIndex = 3;

    public List<TabNavigationSectionInfo> sectionDetails = [];
    public required SceneObject tabMainSectionsParent;

    /// <summary>
    /// Readies the sections. One that is only a template so far is made, inactive, when it is first selected, or once
    /// home has come and its overlay has gone, one a frame, so that home does not wait for the other tabs' pages.
    /// </summary>
    public void InitializeNavControllerSections() => (GeneralAppUIController.SharedInstance as AppUIController)?.InitStatsViewController();

    /// <summary>The sections that change are told in list order, each before it is switched.</summary>
    public void SetToTabIndex(int tabIndex)
    {
        Log.Info($"SetToTabIndex: {tabIndex}");
        if (tabIndex >= 0 && tabIndex < sectionDetails.Count)
        {
            MakeSection(tabIndex);
        }

        for (var index = 0; index < sectionDetails.Count; index++)
        {
            if (sectionDetails[index].navController is { } section)
            {
                Switch(section, selected: index == tabIndex);
            }
        }
    }

    public void UserPressedTabButton(TabBarButton? tabButtonIn)
    {
        if (tabButtonIn is null)
        {
            Log.Warning("Tab button null!");
        }
        else if (tabButtonIn.tappedWhileLockedCallback is { } locked)
        {
            locked();
        }
        else if (!SelectFirst(section => section.tabButton == tabButtonIn))
        {
            Log.Warning($"Didn't encounter a tab section associated with button: {tabButtonIn.Object.Name}");
        }
    }

    public void SwitchToHome() => SelectFirst(section => section.sectionName == "Home");

    public void SwitchToStats()
    {
        if (!SelectFirst(section => section.sectionName == "Stats"))
        {
            StartRoutine(Steps.After(Steps.Frames(2), () => View.Hide("Home", "TopMenu")));
        }
    }

    public NavigationViewController? GetNavigationViewController(string sectionName)
    {
        var found = sectionDetails.Find(section => section.sectionName.Equals(sectionName, StringComparison.OrdinalIgnoreCase));
        if (found is null)
        {
            Log.Info($"GetNavigationViewController not found for {sectionName}");
        }

        return found?.navController;
    }

    public T? SectionNavigationControllerForIndex<T>(int index) where T : NavigationViewController
    {
        if (index >= sectionDetails.Count)
        {
            Log.Error($"Index out of bounds for tab controller: {index}");
            return null;
        }

        if (sectionDetails[index].navController is T section)
        {
            return section;
        }

        Log.Error($"ViewController at index : {index} not of type: {typeof(T).Name}");
        return null;
    }

    public int SectionDetailsCount() => sectionDetails.Count;

    /// <summary>The section at the index, made now if it has not been yet, when it is a <typeparamref name="T"/>.</summary>
    public T? MakeSectionAt<T>(int index) where T : NavigationViewController
    {
        MakeSection(index);
        return sectionDetails[index].navController as T;
    }

    /// <summary>The section at the index, if it has been made; it logs nothing.</summary>
    public NavigationViewController? SectionMadeAt(int index) => sectionDetails[index].navController;

    /// <summary>True once no section is only a template.</summary>
    public bool AllSectionsMade() => sectionDetails.TrueForAll(section => section.navController is not null || section.sectionPrefabNavController is null);

    /// <summary>Makes the sections not made yet once home has come and its overlay has gone, one a frame.</summary>
    public void MakeOtherSectionsOnceHomeIsUp() => StartRoutine(MakeSectionsOnceHomeIsUp());

    /// <summary>Makes a section from its template, if it has not been made yet, in its place among the others.</summary>
    private void MakeSection(int index)
    {
        var info = sectionDetails[index];
        if (info.navController is not null || info.sectionPrefabNavController is not { } template)
        {
            return;
        }

        var section = info.navController = template.Instantiate(tabMainSectionsParent, active: false);
        var later = sectionDetails.Skip(index + 1)
            .Select(other => other.navController?.Object)
            .FirstOrDefault(other => other is not null && other.Parent == tabMainSectionsParent);
        if (later is not null)
        {
            section.Object.SiblingIndex = later.SiblingIndex;
        }

        (GeneralAppUIController.SharedInstance as AppUIController)?.SectionMade(section);
    }

    private IEnumerator<Wait> MakeSectionsOnceHomeIsUp()
    {
        yield return Wait.Until(() => LoadingScreenController.Instance is not { showing: true });
        for (var index = 0; index < sectionDetails.Count; index++)
        {
            if (sectionDetails[index] is { navController: null, sectionPrefabNavController: not null })
            {
                yield return Wait.NextFrame;
                MakeSection(index);
            }
        }
    }

    private static void Switch(NavigationViewController section, bool selected)
    {
        if (section.Object.IsActive == selected)
        {
            return;
        }

        if (selected)
        {
            section.ViewWillAppear(animated: false, fromNavPush: false);
        }
        else
        {
            section.ViewWillDisappear(animated: false, fromNavPush: false);
        }

        section.Object.SetActive(selected);
    }

    private bool SelectFirst(Predicate<TabNavigationSectionInfo> matches)
    {
        var index = sectionDetails.FindIndex(matches);
        if (index >= 0)
        {
            SetToTabIndex(index);
        }

        return index >= 0;
    }
}
