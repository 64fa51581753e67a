/*
 * Stock colour schemes are held as fixed-width text and decoded only when a page is displayed.
 * CreateColorSchemes puts the groups of StockSchemes into allColorSchemes, and SetPage passes the
 * rows of one page to ParseScheme, which cuts each by position. LeagueNames and StockSchemes are
 * parallel: a group's label and its rows share one index, so a group added, moved or removed in
 * one must change in the other. StockSchemes has to stay below the private arrays, because static
 * initialisers run in textual order and it would otherwise capture nulls.
 */
namespace Korvel.TeamSuite;

// Ready-made colour schemes: three codes and a name, the name from index 24.
public sealed partial class TeamColorsEditor
{
    /// <summary>
    /// Group 0, which each opening of the scheme window starts on. In "#87061A #000000 #FFFFFF
    /// ARIZONA" the codes occupy 0-6, 8-14 and 16-22 in the order primary, secondary, alternate,
    /// with single spaces at 7, 15 and 23; an extra or missing character would shift every later
    /// slice. The 36 rows make (36 + 7) / 8 = 5 pages, the last starting at row index 32,
    /// TENNESSEE, and filling four slots.
    /// </summary>
    private static readonly string[] Stock_korvelColorSchemes =
    [
        "#87061A #000000 #FFFFFF ARIZONA",
        "#C7132E #544416 #FFFFFF ATLANTA",
        "#7A1584 #1A1D73 #FFFFFF BALTIMORE",
        "#801F27 #527736 #FFFFFF BOSTON",
        "#43907A #1C1C1C #FFFFFF BUFFALO",
        "#28B5CE #560C19 #FFFFFF CAROLINA",
        "#BC487E #074F44 #FFFFFF CHICAGO",
        "#4F5E1C #74357F #FFFFFF CINCINNATI",
        "#C3B749 #1E4949 #FFFFFF CLEVELAND",
        "#159E6C #572B33 #FFFFFF DALLAS",
        "#8809BC #1C1C1C #FFFFFF DENVER",
        "#76D065 #FFFFFF #FFFFFF DETROIT",
        "#64D837 #000000 #FFFFFF GREEN BAY",
        "#482E5A #BB45AD #FFFFFF HOUSTON",
        "#48A1C9 #000000 #FFFFFF INDIANAPOLIS",
        "#412A1A #1C1C1C #FFFFFF KANSAS CITY",
        "#10410C #000000 #FFFFFF LAS VEGAS",
        "#74423C #000000 #FFFFFF LOS ANGELES",
        "#4C0F3B #3EDFAA #FFFFFF LOUISIANA",
        "#6D1172 #125E9D #FFFFFF MEXICO CITY",
        "#749B3A #37732C #FFFFFF MIAMI",
        "#8E6A2F #9C0F21 #FFFFFF MINNESOTA",
        "#3A4E73 #0A5C05 #FFFFFF MONTREAL",
        "#1A9228 #81180F #FFFFFF NEBRASKA",
        "#37A143 #D10E74 #FFFFFF NEW YORK",
        "#282751 #C0C0C0 #FFFFFF OKLAHOMA CITY",
        "#13595B #49661C #FFFFFF ORLANDO",
        "#2ED246 #A15EB3 #FFFFFF PHILADELPHIA",
        "#6E394F #F2E8D5 #FFFFFF PITTSBURGH",
        "#5FC096 #FFFFFF #FFFFFF SAN FRANCISCO",
        "#993849 #1C1C1C #FFFFFF SEATTLE",
        "#1B4932 #A0161B #FFFFFF ST. LOUIS",
        "#9D2C3E #1C1C1C #FFFFFF TENNESSEE",
        "#5A5A5A #000000 #FFFFFF VANCOUVER",
        "#A66C54 #1C1C1C #FFFFFF WASHINGTON",
        "#A14D4A #26661B #FFFFFF WINNIPEG",
    ];

    /// <summary>
    /// Group 1. Its 32 rows fill four pages exactly, (32 + 7) / 8 = 4, and a 33rd row would open a
    /// fifth. Los Angeles and New York each appear twice, which works because a choice is applied
    /// from the slot's colours and never looked up by name. Mixed case is fine here, as SetData
    /// puts the name in capitals.
    /// </summary>
    private static readonly string[] Stock_americanColorSchemes =
    [
        "#97233F #000000 #FFB612 Arizona",
        "#26637C #AD7F53 #707409 Atlanta",
        "#651D4E #4E5A0F #8FA528 Baltimore",
        "#418AE3 #327ABB #000000 Buffalo",
        "#92973D #FFFFFF #1C1C1C Carolina",
        "#422C0E #8310BC #1C1C1C Chicago",
        "#0F56CC #4EDDDA #1C1C1C Cincinnati",
        "#294773 #000000 #FFFFFF Cleveland",
        "#348F9E #C0C0C0 #000000 Dallas",
        "#665FB4 #55C4AF #9C410D Denver",
        "#ABE57C #C0C0C0 #26185D Detroit",
        "#2D516A #D774D9 #0E4F67 Green Bay",
        "#3B1F4B #1C1C1C #8611B1 Houston",
        "#DFC81E #FFFFFF #FFFFFF Indianapolis",
        "#757235 #4CAF61 #FFFFFF Jacksonville",
        "#551C0B #FFFFFF #000000 Kansas City",
        "#13E08E #29A860 #2C5B8B Los Angeles",
        "#416194 #F2E8D5 #1D9217 Los Angeles",
        "#4A8D3C #837E2B #FFFFFF Miami",
        "#0E0952 #D6C25F #FFFFFF Minnesota",
        "#12B163 #C0C0C0 #1C1C1C New England",
        "#B04B90 #D6482D #87B835 New Orleans",
        "#399A13 #106B0E #1C1C1C New York",
        "#C1D637 #1C1C1C #CD129B New York",
        "#342554 #F2E8D5 #FFFFFF Oakland",
        "#0A539C #000000 #F2E8D5 Philadelphia",
        "#941BA4 #61D7CF #E5622E Pittsburgh",
        "#7A793D #E01D8C #000000 San Francisco",
        "#373BD5 #F2E8D5 #4BD788 Seattle",
        "#B0193B #5BA5C8 #000000 Tampa Bay",
        "#341B63 #F2E8D5 #1C1C1C Tennessee",
        "#3AB773 #64302E #418A7A Washington",
    ];

    /// <summary>
    /// Group 2. The 15 rows give 22 / 8 = 2 pages, the second showing seven and hiding the eighth
    /// slot. A trailing digit, as in "Virginia 1", is part of the name, since ParseScheme takes all
    /// the text from index 24, spaces included.
    /// </summary>
    private static readonly string[] Stock_collegeAtlanticColorSchemes =
    [
        "#5A2540 #1CAB5F #C0C0C0 Boston",
        "#1D681F #000000 #1C1C1C Clemson",
        "#003087 #FFFFFF #000000 Durham",
        "#632D5A #000000 #F2E8D5 Flordia",
        "#42537A #221847 #4A9545 Georgia",
        "#1E7828 #F2E8D5 #1F534C Louisville",
        "#260C7E #5C9CAE #23A8A3 Miami",
        "#355D1F #000000 #C21B47 North Carolina",
        "#813C9A #000000 #FFFFFF Raleigh",
        "#46B21C #C28343 #81D84E Notre Dame",
        "#E3222C #F2E8D5 #53BF68 Pittsburgh",
        "#906B4B #535F34 #201060 Syracuse",
        "#DDC563 #5A1E5A #68B3CD Virginia 1",
        "#2A7713 #6B0D71 #10CD26 Virginia 2",
        "#185E74 #6023BA #C0C0C0 Wake Forest",
    ];

    /// <summary>
    /// Group 3, with 14 rows on two pages, the second holding six. Georgia is also a row of the
    /// Atlantic group with other colours; names need not be unique across groups either.
    /// </summary>
    private static readonly string[] Stock_collegeSouthEastColorSchemes =
    [
        "#5578C0 #912A69 #393AD3 Alabama",
        "#4D6A08 #C0C0C0 #FFFFFF Arkansas",
        "#3C8693 #C0C0C0 #1C1C1C Auburn",
        "#4B140F #1C1C1C #1C1C1C Flordia",
        "#2F6740 #1D4322 #1B3D81 Georgia",
        "#5E232A #1C1C1C #FFFFFF Kentucky",
        "#A39554 #C0C0C0 #FFFFFF Louisiana",
        "#DE2932 #FFFFFF #C0C0C0 Mississippi 1",
        "#AE7551 #1C1C1C #A32A8B Mississippi 2",
        "#E262D1 #CE21A4 #FFFFFF Missouri",
        "#4576A3 #62205E #8D1F35 South Carolina",
        "#C4C950 #000000 #439964 Tennessee",
        "#AC2C23 #F2E8D5 #AED060 Texas",
        "#1CDBAF #FFFFFF #FFFFFF Nashville",
    ];

    /// <summary>
    /// Group 4, 14 rows on two pages. A row's place follows from its index alone: Purdue is at
    /// index 11, so it is on page index 1 in slot 11 - 8 = 3, the fourth item of "PAGE 2/2".
    /// Inserting a row above it moves it on by one slot.
    /// </summary>
    private static readonly string[] Stock_collegeMidWestColorSchemes =
    [
        "#4A2B54 #BF7751 #970DBE Illinois",
        "#1C8B6F #1C1C1C #926D4B Indiana",
        "#3F590B #892536 #534E08 Iowa",
        "#444922 #3EADD9 #C0C0C0 Maryland",
        "#B0413D #48401D #6B50B4 Michigan 1",
        "#9BCA62 #000000 #1C1C1C Michigan 2",
        "#146F25 #269159 #1FB2A7 Minnesota",
        "#4D5108 #4E3E04 #000000 Nebraska",
        "#153D92 #000000 #138B25 Northwestern",
        "#1EB0AC #F2E8D5 #096F6D Ohio",
        "#58E238 #000000 #4D3924 Pennsylvania",
        "#0B4250 #CF40C9 #2785C8 Purdue",
        "#313D99 #1A7B71 #F2E8D5 New Brunswick",
        "#A61750 #F2E8D5 #102170 Wisconsin",
    ];

    /// <summary>
    /// Group 5. With ten rows the page count is 17 / 8 = 2, and the second page shows only Texas 4
    /// and West Virginia while the remaining slots are hidden.
    /// </summary>
    private static readonly string[] Stock_collegeCentralColorSchemes =
    [
        "#74145E #502946 #FFFFFF Iowa",
        "#4F2E8B #764539 #884AA7 Kansas 1",
        "#5C8D3A #28A690 #000000 Kansas 2",
        "#91A927 #3FC4C0 #AC6A5C Oklahoma 1",
        "#3C0B60 #000000 #C0C0C0 Oklahoma 2",
        "#4F7132 #45DD33 #15DE93 Texas 1",
        "#14C5A8 #F2E8D5 #085109 Texas 2",
        "#358167 #1C1C1C #000000 Texas 3",
        "#0E4409 #000000 #F2E8D5 Texas 4",
        "#2F4D66 #3A3973 #3D8FB1 West Virginia",
    ];

    /// <summary>
    /// Group 6. Twelve rows make two pages, the second beginning with Southern California at index
    /// 8. Stepping back from the first page wraps to that one.
    /// </summary>
    private static readonly string[] Stock_collegePacificColorSchemes =
    [
        "#AAA44C #0E834C #C0C0C0 Arizona 1",
        "#9B533B #1C1C1C #FFFFFF Arizona 2",
        "#683262 #881644 #000000 California",
        "#782B77 #C0C0C0 #1C1C1C Colorado",
        "#136F17 #FFFFFF #C0C0C0 Oregon 1",
        "#29AC81 #C52E19 #3D7C23 Oregon 2",
        "#1E384E #A0883B #1C1C1C Stanford",
        "#5F1B3C #0E6E62 #FFFFFF Los Angeles",
        "#9652A8 #C0C0C0 #000000 Southern California",
        "#1D513F #57D0C7 #C0C0C0 Utah",
        "#1B3545 #FFFFFF #AB612E Washington 1",
        "#5A1907 #C0C0C0 #452E1B Washington 2",
    ];

    /// <summary>
    /// Group 7. Nine rows need a second page for Winnipeg alone, (9 + 7) / 8 = 2; with one row
    /// fewer the group would fit on a single page. No page count is stored, so rows can be added or
    /// removed without touching another number.
    /// </summary>
    private static readonly string[] Stock_canadianColorSchemes =
    [
        "#16607F #293A4E #F2E8D5 British Columbia",
        "#52AA89 #79A328 #44789E Calgary",
        "#476C2E #D161DD #90AC18 Edmonton",
        "#CC756D #C0C0C0 #FFFFFF Hamilton",
        "#6F3C5B #38349F #C0C0C0 Montreal",
        "#926ED5 #49D752 #FFFFFF Ottawa",
        "#AA5286 #F2E8D5 #FFFFFF Saskatchewan",
        "#4A9E10 #369435 #000000 Toronto",
        "#49A78D #000000 #09215E Winnipeg",
    ];

    /// <summary>
    /// Group 8. Its eight rows are exactly one page, so next and previous page both wrap back to
    /// index 0 and redraw the same rows.
    /// </summary>
    private static readonly string[] Stock_semiProLeague1ColorSchemes =
    [
        "#2F2781 #20682B #1540AF Arizona",
        "#198B19 #3F3C7A #32558D Atlanta",
        "#C8AC46 #1C1C1C #F2E8D5 Birmingham",
        "#1A676D #FFFFFF #4C157E Memphis",
        "#893D2E #FFFFFF #1C1C1C Orlando",
        "#3F3F96 #DA49A8 #F2E8D5 Salt Lake City",
        "#671B25 #081243 #98D360 San Antonio",
        "#8F2E6E #1C1C1C #2135C5 San Diego",
    ];

    /// <summary>
    /// Group 9, again one full page. The name has no minimum width, so "DC" needs no padding; only
    /// the three codes have fixed positions.
    /// </summary>
    private static readonly string[] Stock_semiProLeague2ColorSchemes =
    [
        "#6199D9 #125F70 #000000 Dallas",
        "#114435 #12CE1B #46171B DC",
        "#ADA41D #FFFFFF #F2E8D5 Houston",
        "#235436 #1C1C1C #44847D Los Angeles",
        "#652863 #2D4525 #FFFFFF New York",
        "#2AC6E0 #C0C0C0 #BAE466 Seattle",
        "#5DD0BF #071C76 #1FD889 St. Louis",
        "#4A78DF #1C1C1C #2671E2 Tampa Bay",
    ];

    /// <summary>
    /// Group 10. The 17 rows give 24 / 8 = 3 pages, with Wroclaw alone on the third. Lower-case
    /// digits, as in "#f1d937", are read like capitals. Rows appear in array order and are not
    /// sorted, which is why Barcelona 2 comes after Scotland.
    /// </summary>
    private static readonly string[] Stock_europeanColorSchemes =
    [
        "#22929B #C0631F #FFFFFF Amsterdam",
        "#60306C #C1220B #690E09 Barcelona 1",
        "#711ECB #21394B #581A5E Berlin 1",
        "#453708 #51332A #A85284 Cologne 1",
        "#5A0EC2 #12533F #424A7A Frankfurt 1",
        "#280784 #462DCD #6BC4D3 Hamburg 1",
        "#AE0FB5 #0A1843 #F2E8D5 London",
        "#A2AB0B #C0C0C0 #000000 Rhien",
        "#394BDF #5B0C3D #FFFFFF Scotland",
        "#184634 #f1d937 #8e292d Barcelona 2",
        "#d72229 #d22122 #FFFFFF Berlin 2",
        "#2909A2 #474507 #27C9BC Cologne 2",
        "#78292C #FFFFFF #000000 Frankfurt 2",
        "#151149 #141D42 #000000 Hamburg 2",
        "#411740 #40231A #C0C0C0 Leipzig",
        "#1CAD77 #1C1C1C #6E1226 Struttgart",
        "#1184A7 #2E4919 #F2E8D5 Wroclaw",
    ];

    /// <summary>
    /// Group 11, the last, shown under the label "OLYMPICS"; stepping back from group 0 wraps to
    /// it. Its 33 rows make 40 / 8 = 5 pages, the fifth holding only Uruguay. Two codes of a row
    /// may be equal, as Ireland's secondary and alternate are, because each slice is parsed on its
    /// own.
    /// </summary>
    private static readonly string[] Stock_countryColorSchemes =
    [
        "#70335F #1C1C1C #FFFFFF Algeria",
        "#52421F #A5BA1B #723E0C America",
        "#A744DB #F2E8D5 #3C964C Argentina",
        "#202A50 #3D3263 #1C1C1C Australia",
        "#3F550F #71543A #80A250 Belgium",
        "#76C51B #FFFFFF #C0C0C0 Brazil",
        "#52B969 #000000 #000000 Canada",
        "#716E08 #2F1FBF #F2E8D5 Chile",
        "#3E7791 #358B25 #191C5D Colombia",
        "#B31936 #1D368B #3871D0 Denmark",
        "#4BC041 #7B612C #000000 Finland",
        "#530610 #216A66 #0BCBC0 France",
        "#4C7009 #1C1C1C #000000 Germany",
        "#628037 #34DA45 #654C24 Hungary",
        "#AE4B33 #FFFFFF #000000 Iran",
        "#660C63 #3EC496 #A32188 Iraq",
        "#169B62 #FF883E #FF883E Ireland",
        "#B548C3 #CC3DE0 #C0C0C0 Israel",
        "#462F0E #000000 #1F4E08 Italy",
        "#9DAB1D #BE419A #30582D Jamaica",
        "#82D313 #852A93 #1C0546 Japan",
        "#90DA17 #000000 #FFFFFF Mexico",
        "#E58A6E #1C1C1C #3C5321 Netherlands",
        "#56C950 #F2E8D5 #000000 New Zealand",
        "#642089 #27731F #48D30B Norway",
        "#32275A #4DAC6A #F2E8D5 Portugal",
        "#315669 #F2E8D5 #C0C0C0 Romania",
        "#4EA4C3 #1C1C1C #FFFFFF Russia",
        "#5C7416 #0AA351 #FFFFFF Spain",
        "#660BC7 #6523D6 #4A0C88 Sweden",
        "#005BBB #FFD500 #FFFFFF Ukraine",
        "#5AA527 #0D5142 #F2E8D5 United Kingdom",
        "#113C50 #C532DA #21D0E5 Uruguay",
    ];

    /// <summary>The group labels, in group order.</summary>
    public static readonly string[] LeagueNames = ["KORVEL", "AMERICAN", "COLLEGE - ATLANTIC", "COLLEGE - SOUTHEAST", "COLLEGE - MIDWEST", "COLLEGE - CENTRAL", "COLLEGE - PACIFIC", "CANADIAN", "SEMI PRO LEAGUE 1", "SEMI PRO LEAGUE 2", "EUROPEAN LEAGUE", "OLYMPICS"];

    /// <summary>The groups' schemes, in group order.</summary>
    public static readonly string[][] StockSchemes = [Stock_korvelColorSchemes, Stock_americanColorSchemes, Stock_collegeAtlanticColorSchemes, Stock_collegeSouthEastColorSchemes, Stock_collegeMidWestColorSchemes, Stock_collegeCentralColorSchemes, Stock_collegePacificColorSchemes, Stock_canadianColorSchemes, Stock_semiProLeague1ColorSchemes, Stock_semiProLeague2ColorSchemes, Stock_europeanColorSchemes, Stock_countryColorSchemes];
}
