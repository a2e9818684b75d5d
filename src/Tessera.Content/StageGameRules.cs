/*
 * Tests a game's piece list and its board against the rules the loaders depend on, adding a
 * problem to the caller's list for each breach instead of stopping at the first. Check drives
 * everything: it looks at the lines and viewBoxes, then turns the piece list into StagePiece
 * records, and only those records feed the group, board and hard-cut checks. Elements whose
 * attributes or key values are malformed are reported once and left out of the records, so they
 * can cause follow-up problems later. The hard kind adds stages, labels in the piece list and a
 * trial run of the real group cuts.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessera.Game.Puzzle;
using Tessera.OwnPictures;
using Tessera.Svg.Parsing;

namespace Tessera.Content;

/// <summary>One piece as its piece-list line describes it.</summary>
internal sealed record StagePiece(StageElement Element, int Group, int Stage, string PieceIndex, string Number, int Value, List<(double X, double Y)> Corners);

/// <summary>The conventions one game's piece list and board must keep, each broken one reported with its line.</summary>
internal sealed class StageGameRules(StageGameKind kind, StageDocument pieceList, StageDocument board, List<ContentProblem> problems)
{
    /// <summary>
    /// Measured on the bounding box of the corners, in the units of the points attribute; width and
    /// height are tested separately, and exactly 10 passes.
    /// </summary>
    public const double MinimumPieceSide = 10;

    /// <summary>
    /// Compared character for character with the style attribute, so another spacing or a missing
    /// semicolon counts as a breach.
    /// </summary>
    private const string ScreenshotStyle = "stroke-width: 0.5px;";
    // Six digits are more groups and stages than any game has, and always fit a whole number.
    private static readonly Regex GroupValue = new(@"^group-(\d{1,6})$", RegexOptions.CultureInvariant);
    /// <summary>
    /// Only a hard game has its stage read from this; for the other kinds the stage of a piece is
    /// set to 0 and a stageIndex is not looked at here.
    /// </summary>
    private static readonly Regex StageValue = new(@"^stage-(\d{1,6})$", RegexOptions.CultureInvariant);
    /// <summary>
    /// Strips everything but 0 to 9 and joins what remains, so "n12" gives "12" and "1-2" gives
    /// "12" as well.
    /// </summary>
    private static readonly Regex NotDigit = new("[^0-9]", RegexOptions.CultureInvariant);
    private static readonly Regex InlineStyle = new(@"(?i)(?m)style=""[a-zA-Z: (\d,);\-.]+""", RegexOptions.CultureInvariant);
    /// <summary>
    /// Colour names and the short form are refused: "#a0b1c2" passes, "#abc" and "red" do not.
    /// </summary>
    private static readonly Regex HexColour = new("^#[0-9a-fA-F]{6}$", RegexOptions.CultureInvariant);

    private bool IsHard => kind == StageGameKind.Hard;

    /// <summary>
    /// The written order matters because attributes are compared as a sequence, not looked up by
    /// name. A piece has these between class and points, and a board place begins with them; hard
    /// games put stageIndex second.
    /// </summary>
    private string[] KeyOrder => IsHard
        ? ["groupIndex", "stageIndex", "pieceIndex", "groupInPieceIndex"]
        : ["groupIndex", "pieceIndex", "groupInPieceIndex"];

    /// <summary>
    /// The order counts: the piece list must be read before the groups, board and cuts, which all
    /// take the accepted pieces as their reference.
    /// </summary>
    public void Check()
    {
        CheckLines(pieceList);
        CheckLines(board);
        // Line ends at the very end of the text are ignored on both sides; any other difference,
        // even in indentation, is reported.
        if (IsHard && pieceList.Stored.TrimEnd('\n') != pieceList.Formatted.TrimEnd('\n'))
            problems.Add(pieceList.Problem(0, "stage-stored-form",
                "the hard piece list must be stored exactly as the XML normaliser writes it: the continue picture cuts the stored text"));
        // ViewBox gives only width and height, so two boxes with different origins but equal sizes
        // agree. The sizes are compared exactly, and only when both could be read, so an
        // unreadable box is not also reported as a mismatch.
        var (listBox, boardBox) = (pieceList.ViewBox(), board.ViewBox());
        if (listBox == null) problems.Add(pieceList.Problem(1, "stage-viewbox", "the svg element needs a viewBox of four numbers with a positive size"));
        if (boardBox == null) problems.Add(board.Problem(1, "stage-viewbox", "the svg element needs a viewBox of four numbers with a positive size"));
        else if (listBox != null && listBox != boardBox)
            problems.Add(board.Problem(1, "stage-viewbox", $"the board's viewBox size {boardBox} differs from the piece list's {listBox}"));
        var pieces = CheckPieceList();
        // Without a single accepted piece the later checks have nothing to compare with and would
        // only add follow-up problems, such as every place on the board being surplus.
        if (pieces.Count == 0) return;
        CheckGroups(pieces);
        CheckBoard(pieces);
        if (IsHard) CheckHardCuts(pieces);
    }

    /// <summary>Every loader splits at line ends: one element per line, and a shape never runs on to the next line.</summary>
    private void CheckLines(StageDocument document)
    {
        for (var i = 0; i < document.Lines.Length; i++)
        {
            var line = document.Lines[i];
            // Counts opening tags only: closing tags, comments and the XML declaration have no
            // letter right after "<". A line such as <g><path d="M0 0"/></g> counts 2 and is
            // reported.
            var starts = Regex.Matches(line, "<[A-Za-z]").Count;
            if (starts > 1) problems.Add(document.Problem(i + 1, "stage-one-element", $"the line holds {starts} elements; every element needs a line of its own"));
            // The line must end in "/>", so a shape closed by a separate </path> tag is reported
            // too, even when both tags share the line.
            if (Regex.IsMatch(line, @"<(poly|path)") && !line.TrimEnd().EndsWith("/>", StringComparison.Ordinal))
                problems.Add(document.Problem(i + 1, "stage-line", "the shape does not end on its own line, so the line loaders would cut it apart"));
        }
    }

    private List<StagePiece> CheckPieceList()
    {
        // Null means no usable rules. When the XML itself is broken, StageDocument.Load has
        // already reported that, so the missing rules are not reported a second time.
        var rules = StyleRules();
        if (rules == null && pieceList.XmlError == null) problems.Add(pieceList.Problem(0, "stage-style", "the piece list has no <style> rules, so every piece would be black"));
        // Stays null when there are no rules at all, which switches off the per-piece class checks
        // below; rules without any fill give an empty dictionary instead, and then every piece
        // that reaches the class check is reported.
        var fills = rules?.Where(r => r.Value.ContainsKey("fill")).ToDictionary(r => r.Key, r => r.Value["fill"], StringComparer.Ordinal);
        foreach (var (selector, fill) in fills ?? [])
            if (!HexColour.IsMatch(fill))
                problems.Add(pieceList.Problem(0, "stage-fill-colour", $"the fill '{fill}' of '{selector}' is not \"#\" and six hexadecimal digits, which is all the thumbnails' colour reader takes"));
        CheckCountedLines();
        // A piece must match this list in full, with nothing added. For a game that is not hard it
        // is class, groupIndex, pieceIndex, groupInPieceIndex, points, style.
        var order = new[] { "class" }.Concat(KeyOrder).Concat(["points", "style"]).ToArray();
        var pieces = new List<StagePiece>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in pieceList.Elements.Where(e => StageLines.IsPolygonLine(e.Text)))
        {
            // The word "fill" is refused anywhere in the line, even inside a class name, while
            // stroke is refused only when "=" follows, so the required stroke-width style passes.
            if (Regex.IsMatch(e.Text, "fill|stroke=", RegexOptions.CultureInvariant))
                problems.Add(pieceList.Problem(e.Line, "stage-piece-edits", "a piece line must not name a fill or stroke: the loader writes the fill itself and turns it into the stroke of the flying piece"));
            // A piece with the wrong attributes is dropped here, so its place on the board will
            // later be reported as having no piece.
            if (!e.Names.SequenceEqual(order))
            {
                problems.Add(pieceList.Problem(e.Line, "stage-piece-attributes", $"a piece's attributes must be {string.Join(", ", order)} in this order, not {string.Join(", ", e.Names)}"));
                continue;
            }
            // The second branch may index the rules directly: it is reached only when the class is
            // a key of fills, and fills is built from the same rules. A stroke of "none" counts as
            // missing.
            if (fills != null && !fills.ContainsKey("." + e["class"]))
                problems.Add(pieceList.Problem(e.Line, "stage-fill-rule", $"the class '{e["class"]}' has no fill rule in the style block"));
            else if (rules != null && (!rules["." + e["class"]].TryGetValue("stroke", out var stroke) || stroke == "none"))
                problems.Add(pieceList.Problem(e.Line, "stage-stroke-rule",
                    $"the class '{e["class"]}' has no stroke in the style block: thumbnails, the gallery and the continue picture paint every piece's outline"));
            if (e["style"] != ScreenshotStyle || !InlineStyle.IsMatch(e.Text))
                problems.Add(pieceList.Problem(e.Line, "stage-screenshot-style", $"a piece's style must be \"{ScreenshotStyle}\", which screenshots and the piece loader remove"));
            if (Piece(e, pieceList) is not { } piece) continue;
            // A repeated piece is reported but still kept. The board check uses up a place for
            // each piece, so the second one will also be reported there as having no place.
            if (!seen.Add(piece.PieceIndex))
                problems.Add(pieceList.Problem(e.Line, "stage-piece-unique", $"the pieceIndex '{piece.PieceIndex}' is used twice"));
            // Points that hold no pair of numbers give a box of 0 by 0 and so fail the size test
            // instead of throwing.
            var (_, _, w, h) = StageDocument.Bounds(piece.Corners);
            if (w < MinimumPieceSide || h < MinimumPieceSide)
                problems.Add(pieceList.Problem(e.Line, "stage-piece-size", string.Create(CultureInfo.InvariantCulture, $"the piece is {w:0.##} × {h:0.##}; a piece needs at least {MinimumPieceSide} × {MinimumPieceSide}")));
            pieces.Add(piece);
        }
        // Speaks up only when no problem names the piece list yet; otherwise the empty result
        // already has an explanation in the list.
        if (pieces.Count == 0 && problems.All(p => p.File != pieceList.File))
            problems.Add(pieceList.Problem(0, "stage-groups", "the piece list holds no piece"));
        return pieces;
    }

    /// <summary>The piece loader counts every line holding "&lt;poly" as a piece of the game; each such line must be a piece polygon.</summary>
    private void CheckCountedLines()
    {
        // Elements carry 1-based line numbers while Lines is indexed from 0, hence the i + 1
        // below. Only the first tag of a line becomes an element, so a polygon written after <g>
        // on the same line is missing from this set and gets reported, as does a polyline.
        var polygons = pieceList.Elements.Where(e => e.Tag == "polygon").Select(e => e.Line).ToHashSet();
        for (var i = 0; i < pieceList.Lines.Length; i++)
            if (StageLines.IsPolygonLine(pieceList.Lines[i]) && !polygons.Contains(i + 1))
                problems.Add(pieceList.Problem(i + 1, "stage-piece-count",
                    "the piece loader counts this line as a piece (it holds \"<poly\") but it is no polygon element, so the game could never be completed"));
    }

    /// <summary>The key attributes of a piece or place; null (with the problem) when one is malformed.</summary>
    private StagePiece? Piece(StageElement e, StageDocument document)
    {
        // A missing attribute is treated as empty text, which fails its pattern and ends in a
        // reported fault rather than an exception.
        var group = GroupValue.Match(e["groupIndex"] ?? "");
        var stage = StageValue.Match(e["stageIndex"] ?? "");
        var pieceIndex = e["pieceIndex"] ?? "";
        var number = e["groupInPieceIndex"] ?? "";
        var digits = NotDigit.Replace(number, "");
        string? fault = null;
        // Only the first fault found is reported for an element, so mending one can bring up the
        // next. Requiring pieceIndex to begin with "piece" also keeps number labels, whose index
        // begins with "text-", from passing as places.
        if (!group.Success) fault = $"groupIndex '{e["groupIndex"]}' is not \"group-\" and a number";
        else if (IsHard && !stage.Success) fault = $"stageIndex '{e["stageIndex"]}' is not \"stage-\" and a number";
        else if (!pieceIndex.StartsWith("piece", StringComparison.Ordinal) || pieceIndex.Contains("group-", StringComparison.Ordinal))
            fault = $"pieceIndex '{pieceIndex}' must begin with \"piece\" and not hold a group text";
        else if (digits.Length == 0 || digits.Length > 4 || number.Contains("text", StringComparison.Ordinal) || number.Contains("group-", StringComparison.Ordinal))
            fault = $"groupInPieceIndex '{number}' must hold the piece's number as its only digits";
        else if (e.Text.Contains("svg", StringComparison.Ordinal))
            fault = "a shape line must not contain the text \"svg\": every group cut keeps such lines";
        if (fault != null)
        {
            problems.Add(document.Problem(e.Line, "stage-piece-values", fault));
            return null;
        }
        // Numbers are paired in the order written and a leftover single number is dropped; the
        // count of corners is not checked here.
        var corners = StageDocument.Corners(e["points"]);
        return new StagePiece(e, int.Parse(group.Groups[1].Value, CultureInfo.InvariantCulture),
            IsHard ? int.Parse(stage.Groups[1].Value, CultureInfo.InvariantCulture) : 0,
            pieceIndex, number, int.Parse(digits, CultureInfo.InvariantCulture), corners);
    }

    /// <summary>Groups numbered from 0 without gaps, each piece picked by exactly one group filter, numbers 0 to n − 1 per group, sizes in range.</summary>
    private void CheckGroups(List<StagePiece> pieces)
    {
        // Compares the sorted distinct numbers with 0 to n − 1: groups 0, 1, 3 are held against 0,
        // 1, 2 and fail.
        var groups = pieces.Select(p => p.Group).Distinct().Order().ToList();
        if (!groups.SequenceEqual(Enumerable.Range(0, groups.Count)))
            problems.Add(pieceList.Problem(0, "stage-groups", $"groups must be numbered 0, 1, 2 ... without gaps, not {string.Join(", ", groups)}"));
        // Both ends are allowed: a hard game has exactly 8 groups, a normal or own picture 2 to 5,
        // and every other kind 1 to 5.
        var (fewest, most) = kind switch { StageGameKind.Hard => (8, 8), StageGameKind.Normal or StageGameKind.Own => (2, 5), _ => (1, 5) };
        if (groups.Count < fewest || groups.Count > most)
            problems.Add(pieceList.Problem(0, "stage-groups", $"the game has {groups.Count} groups; it needs {fewest} to {most}"));
        // The cuts match by text, so "group-1" would also catch "group-12". Since the two texts
        // differ, a clash can hold in one direction only and is reported once.
        foreach (var a in groups)
            foreach (var b in groups.Where(b => b != a && Text(b).StartsWith(Text(a), StringComparison.Ordinal)))
                problems.Add(pieceList.Problem(0, "stage-group-prefix", $"the group text \"{Text(a)}\" is a prefix of \"{Text(b)}\", so the group cuts would take the lines of both"));

        // One step per group, or per group and stage in a hard game. Each piece's line is run
        // through the filter of every step: 0 takers would leave the piece out of the game, and 2
        // would load it twice.
        var steps = pieces.Select(p => (p.Group, p.Stage)).Distinct().ToList();
        foreach (var piece in pieces)
        {
            var takers = steps.Count(s => StageLines.IsPieceLine(piece.Element.Text.Trim(), IsHard ? StageLines.GroupText(s.Group, s.Stage) : StageLines.GroupText(s.Group)));
            if (takers != 1)
                problems.Add(pieceList.Problem(piece.Element.Line, "stage-groups", $"the piece loader's group filter takes this line for {takers} steps instead of one"));
        }
        foreach (var group in pieces.GroupBy(p => p.Group))
        {
            // Sorting first makes the order in the document irrelevant, while a duplicate still
            // shows: 0, 1, 1 is not 0, 1, 2. Grouping by group alone makes a hard group's numbers
            // run on through both stages.
            var numbers = group.Select(p => p.Value).Order().ToList();
            if (!numbers.SequenceEqual(Enumerable.Range(0, numbers.Count)))
                problems.Add(pieceList.Problem(group.First().Element.Line, "stage-piece-numbers",
                    $"the pieces of group {group.Key} must be numbered 0 to {numbers.Count - 1}{(IsHard ? " across both stages" : "")}, each once"));
            if (IsHard)
            {
                var stages = group.Select(p => p.Stage).Distinct().Order().ToList();
                if (!stages.SequenceEqual([0, 1]))
                    problems.Add(pieceList.Problem(group.First().Element.Line, "stage-groups", $"hard group {group.Key} must have stages 0 and 1, not {string.Join(", ", stages)}"));
                foreach (var stage in group.GroupBy(p => p.Stage).Where(s => s.Count() is < 15 or > 40))
                    problems.Add(pieceList.Problem(stage.First().Element.Line, "stage-size", $"hard group {group.Key} stage {stage.Key} has {stage.Count()} pieces; a stage needs 15 to 40"));
            }
        }
        // A hard game has no total of its own here; 8 groups with two stages of 15 to 40 pieces
        // bound it to 240 to 640.
        if (kind == StageGameKind.Normal && pieces.Count is < 12 or > 80)
            problems.Add(pieceList.Problem(0, "stage-size", $"the game has {pieces.Count} pieces; a normal game needs 12 to 80"));
        if (kind == StageGameKind.Own && pieces.Count is < ImportRequest.FewestPieces or > ImportRequest.MostPieces)
            problems.Add(pieceList.Problem(0, "stage-size", $"the game has {pieces.Count} pieces; a puzzle of the player's own picture needs {ImportRequest.FewestPieces} to {ImportRequest.MostPieces}"));
    }

    private void CheckBoard(List<StagePiece> pieces)
    {
        // Keyed by pieceIndex. The first place with an index is kept, and a later one is reported
        // and ignored.
        var places = new Dictionary<string, StagePiece>(StringComparer.Ordinal);
        var order = KeyOrder.Concat(["points"]).ToArray();
        foreach (var e in board.Elements.Where(e => StageLines.IsPolygonLine(e.Text)))
        {
            // Only the beginning is fixed, so a place may carry more attributes after points,
            // which is where its fill and stroke can go.
            if (!e.Names.Take(order.Length).SequenceEqual(order))
            {
                problems.Add(board.Problem(e.Line, "stage-place-attributes", $"a place's attributes must begin with {string.Join(", ", order)} in this order, not {string.Join(", ", e.Names)}"));
                continue;
            }
            CheckPainted(e);
            if (Piece(e, board) is not { } place) continue;
            if (!places.TryAdd(place.PieceIndex, place))
                problems.Add(board.Problem(e.Line, "stage-place", $"the board has two places for '{place.PieceIndex}'"));
        }
        foreach (var piece in pieces)
        {
            // Each matched place is taken out, so whatever remains after the loop has no piece.
            if (!places.Remove(piece.PieceIndex, out var place))
            {
                problems.Add(board.Problem(0, "stage-place", $"the piece '{piece.PieceIndex}' (piece list line {piece.Element.Line}) has no place on the board"));
                continue;
            }
            // Number and points are compared as written, not by value: "07" differs from "7", and
            // the same outline with other spacing or decimals is reported.
            if (place.Group != piece.Group || place.Stage != piece.Stage || place.Number != piece.Number || place.Element["points"] != piece.Element["points"])
                problems.Add(board.Problem(place.Element.Line, "stage-place", $"the place of '{piece.PieceIndex}' differs from its piece in group, stage, number or outline"));
            CheckNumberLabel(place);
        }
        foreach (var extra in places.Values)
            problems.Add(board.Problem(extra.Element.Line, "stage-place", $"the place '{extra.PieceIndex}' has no piece in the piece list"));
        foreach (var e in board.Elements.Where(e => (e["pieceIndex"] ?? "").StartsWith("text-", StringComparison.Ordinal) && e.Tag != "path"))
            problems.Add(board.Problem(e.Line, "stage-number-label", "a number label must be a <path> of the digits' outlines, never a polygon (polygons count as pieces)"));
        CheckGroupLabels(board, pieces, onBoard: true);
        if (IsHard) CheckGroupLabels(pieceList, pieces, onBoard: false);
    }

    private void CheckNumberLabel(StagePiece place)
    {
        // The index must match exactly, so the label of piece-1 is not confused with that of
        // piece-10.
        var labels = board.Elements.Where(e => e["pieceIndex"] == "text-" + place.PieceIndex).ToList();
        if (labels.Count != 1)
        {
            problems.Add(board.Problem(place.Element.Line, "stage-number-label", $"the place '{place.PieceIndex}' needs exactly one number label (pieceIndex \"text-{place.PieceIndex}\"), found {labels.Count}"));
            return;
        }
        var label = labels[0];
        if (label["groupInPieceIndex"] != "text-" + place.Number || label["groupIndex"] != place.Element["groupIndex"] || (IsHard && label["stageIndex"] != place.Element["stageIndex"]))
            problems.Add(board.Problem(label.Line, "stage-number-label", $"the number label of '{place.PieceIndex}' must carry its place's groupIndex{(IsHard ? ", stageIndex" : "")} and groupInPieceIndex \"text-{place.Number}\""));
        if (label.Tag == "path")
        {
            // The centre of the label's bounding box must lie within the place: a box at 10, 20 of
            // size 6 by 8 is tested at 13, 24. Path data without numbers gives a width of 0 and is
            // reported.
            var (x, y, w, h) = StageDocument.Bounds(StageDocument.Corners(label["d"]));
            if (w <= 0 || !StageDocument.Inside(place.Corners, x + w / 2, y + h / 2))
                problems.Add(board.Problem(label.Line, "stage-label-place", $"the number label of '{place.PieceIndex}' does not sit on its place"));
            // Pieces are numbered from 0 but shown from 1, so groupInPieceIndex 0 needs the
            // outline of "1".
            var shown = place.Value + 1;
            if (NumberLabelGlyph.Difference(label["d"] ?? "", shown) > NumberLabelGlyph.MostDifference)
                problems.Add(board.Problem(label.Line, "stage-label-digits",
                    $"the number label of '{place.PieceIndex}' must be the outline of the digits {shown} (its groupInPieceIndex \"{place.Number}\" + 1), which the tray shows on the piece"));
        }
        CheckPainted(label);
    }

    private void CheckGroupLabels(StageDocument document, List<StagePiece> pieces, bool onBoard)
    {
        // Collects every id that merely contains the text, so that misspelt or surplus labels
        // reach the stray check at the end; a group's own label is then found by its exact id.
        var labels = document.Elements.Where(e => (e["id"] ?? "").Contains("group-text", StringComparison.Ordinal)).ToList();
        foreach (var group in pieces.Select(p => p.Group).Distinct().Order())
        {
            var mine = labels.Where(e => e["id"] == "group-text-" + group.ToString(CultureInfo.InvariantCulture)).ToList();
            if (mine.Count != 1)
            {
                problems.Add(document.Problem(0, "stage-group-label", $"group {group} needs exactly one group label (id \"group-text-{group}\"), found {mine.Count}"));
                continue;
            }
            var label = mine[0];
            if (label.Tag is not "path")
                problems.Add(document.Problem(label.Line, "stage-group-label", "a group label must be a <path>"));
            // For the hard piece list only the presence and the tag of each label are checked;
            // paint and key attributes matter on the board alone.
            if (!onBoard) continue;
            CheckPainted(label);
            if (IsHard && (label["groupIndex"] != Text(group) || label["stageIndex"] != null))
                problems.Add(document.Problem(label.Line, "stage-group-label", $"a hard group label carries groupIndex \"group-{group}\" (so the board cut keeps it) and no stageIndex (so it is never taken for a place)"));
            if (!IsHard && label["groupIndex"] != null)
                problems.Add(document.Problem(label.Line, "stage-group-label", "a group label carries no groupIndex, or the board painting takes it for a place of its group"));
        }
        foreach (var stray in labels.Where(l => !pieces.Any(p => l["id"] == "group-text-" + p.Group.ToString(CultureInfo.InvariantCulture))))
            problems.Add(document.Problem(stray.Line, "stage-group-label", $"the group label '{stray["id"]}' names no group of the game"));
    }

    /// <summary>The hard board loses its style block when it is cut, so each of its shapes names its own fill and stroke.</summary>
    private void CheckPainted(StageElement e)
    {
        // Only the presence of the two attributes is tested, not their values; paint given through
        // a style attribute or a class does not count.
        if (e["fill"] == null || e["stroke"] == null)
            problems.Add(board.Problem(e.Line, "stage-place-paint", "every place and label of a board is filled and outlined: fill and stroke belong on the element's own line"));
    }

    private void CheckHardCuts(List<StagePiece> pieces)
    {
        foreach (var group in pieces.GroupBy(p => p.Group))
        {
            // Both sides are sorted by ordinal order, so a cut may reorder pieces, but a lost,
            // foreign or doubled one shows.
            var expected = group.Select(p => p.PieceIndex).Order(StringComparer.Ordinal).ToList();
            // The two cuts start from different texts, the board's normalised one and the piece
            // list's stored one, which is why the stored form of the hard piece list is checked as
            // well.
            CheckCut(board, HardDocumentCuts.BoardGroup(board.Formatted, group.Key), group.Key, expected, "board loader's", true);
            CheckCut(pieceList, HardDocumentCuts.ContinueGroup(pieceList.Stored, group.Key), group.Key, expected, "continue picture's", false);
        }
    }

    private void CheckCut(StageDocument document, string cut, int group, List<string> expected, string whose, bool withLabels)
    {
        // Must come before ShapesOf, which loads the cut as XML and would throw on malformed text.
        var error = StageDocument.XmlErrorOf(cut);
        if (error != null)
        {
            problems.Add(document.Problem(0, "stage-hard-cut", $"the {whose} cut to group {group} is not well-formed XML: {error}"));
            return;
        }
        // The svg, g and style elements are only the frame; every other element left in the cut
        // counts as a shape.
        var shapes = StageDocument.ShapesOf(cut).Where(s => s.Tag is not ("svg" or "g" or "style")).ToList();
        var kept = shapes.Where(s => s.Tag.StartsWith("poly", StringComparison.Ordinal)).Select(s => s.PieceIndex).Order(StringComparer.Ordinal).ToList();
        if (!kept.SequenceEqual(expected))
            problems.Add(document.Problem(0, "stage-hard-cut", $"the {whose} cut to group {group} keeps {kept.Count} pieces where the group has {expected.Count}"));
        var labels = shapes.Count(s => s.PieceIndex.StartsWith("text-", StringComparison.Ordinal));
        var groupLabel = shapes.Any(s => s.Id == "group-text-" + group.ToString(CultureInfo.InvariantCulture));
        if (withLabels && (labels != expected.Count || !groupLabel))
            problems.Add(document.Problem(0, "stage-hard-cut", $"the {whose} cut to group {group} must keep the group's {expected.Count} number labels and its group label"));
        // Whatever else survives is drawn (and painted) as if it were part of the group.
        var extra = shapes.Count - kept.Count - (withLabels ? labels + (groupLabel ? 1 : 0) : 0);
        // For a board group of 30 pieces, 61 shapes are right: 30 places, 30 number labels and the
        // group label. In the continue picture's cut labels are not allowed for, so a surviving
        // group label counts as 1 extra.
        if (extra > 0)
            problems.Add(document.Problem(0, "stage-hard-cut", $"the {whose} cut to group {group} keeps {extra} shapes that are none of the group's {(withLabels ? "places and labels" : "pieces")}"));
    }

    /// <summary>
    /// Each selector's properties, read as the piece loader reads them: the first &lt;style&gt; element of the
    /// parsed document through the renderer's CSS parse; null when the document has no style rules.
    /// </summary>
    private Dictionary<string, Dictionary<string, string>>? StyleRules()
    {
        if (pieceList.XmlError != null) return null;
        try
        {
            var css = SvgDocument.ParseCss(SvgDocument.Parse(pieceList.Formatted).StyleText);
            // An empty set of rules becomes null so that the caller has a single case for "no
            // rules".
            return css.Count == 0 ? null : css;
        }
        catch (SvgParseException)
        {
            // The caller then reports missing style rules, since the XML was well-formed but gave
            // none that can be used.
            return null;
        }
    }

    /// <summary>
    /// Writes the number without leading zeros, so a groupIndex of "group-07" is read as group 7
    /// but does not equal this text.
    /// </summary>
    private static string Text(int group) => "group-" + group.ToString(CultureInfo.InvariantCulture);
}
