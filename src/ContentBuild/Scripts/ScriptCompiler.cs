/*
 * Turns one script text into token lines, or into a list of refusals and no data. Compile makes an
 * instance per script; Run passes each source line through Split and Statement, where Body,
 * Condition, Calc and Command check the words and append tokens, and Emit stores the finished
 * line. Alongside, the instance keeps a list of blocks, each a lone statement or a whole
 * "together", that records how control leaves it. Gotos are matched to labels only after the last
 * line, and CheckPaths then walks the blocks. A refusal does not stop the reading, so one run can
 * report several.
 */
using System.Globalization;

namespace Tavern.ContentBuild.Scripts;

/// <summary>
/// Compiles a script source (see src/Content/scripts/README.md) into the token lines the interpreter reads,
/// refusing whatever would misread, hang or run off its end.
/// </summary>
public sealed class ScriptCompiler
{
    // the marker the interpreter passes over after a family or a keyword
    public const string Skipped = "CHK_TBL_FUNC1";

    private readonly string m_File;
    private readonly List<ScriptRefusal> m_Refusals = new();
    private readonly ScpData m_Data = new();
    /// <summary>
    /// In source order, since CheckPaths takes index b + 1 as the block that runs after b.
    /// </summary>
    private readonly List<Block> m_Blocks = new();
    /// <summary>
    /// Maps a label to the index of its block, not of its token line; the two differ once a
    /// "together" holds more than one line.
    /// </summary>
    private readonly Dictionary<string, int> m_Labels = new(StringComparer.Ordinal);
    private readonly List<(Word Word, string Name)> m_Gotos = new();
    private Word? m_SkipStart;
    private Block? m_Open;

    private ScriptCompiler(string file) => m_File = file;

    public sealed record Result(ScpData? Data, IReadOnlyList<ScriptRefusal> Refusals);

    private readonly record struct Word(string Text, int Line, int Column);

    /// <summary>
    /// One step of the path check: a single statement, or the statements of one "together", which
    /// share this object and so add up their gotos, ends and waits.
    /// </summary>
    private sealed class Block
    {
        public int FirstLine;
        public int SourceLine;
        public int Lines;
        /// <summary>
        /// Set only by an end command outside any if or when, since a guarded one may be passed
        /// over.
        /// </summary>
        public bool Ends;
        public string? Goto;
        /// <summary>
        /// Gotos under an if or when: each may or may not be taken, so the path check follows both
        /// the target and the way on.
        /// </summary>
        public List<string> CondGotos = new();
        public int TimeWaits;
    }

    public static Result Compile(string file, string source)
    {
        var c = new ScriptCompiler(file);
        c.Run(source);
        return new Result(c.m_Refusals.Count == 0 ? c.m_Data : null, c.m_Refusals);
    }

    private void Refuse(Word at, string reason) => m_Refusals.Add(new ScriptRefusal(m_File, at.Line, at.Column, reason));

    private void Run(string source)
    {
        var lines = source.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var words = Split(lines[i], i + 1);
            if (words.Count == 0) continue;
            Statement(words);
        }
        if (m_Open is not null) Refuse(new Word("together", m_Open.SourceLine, 1), "\"together\" without its \"end\"");
        foreach (var (word, name) in m_Gotos)
            if (!m_Labels.ContainsKey(name)) Refuse(word, $"unknown label \"{name}\"");
        if (m_SkipStart is { } skip && !m_Labels.ContainsKey(ScpController.SkipStopLabel))
            Refuse(skip, "SKIP_START without a \"label SKIP_STOP\"");
        // CheckPaths reads m_Labels by key and would throw on an unknown label, so it runs only
        // when the checks above found nothing.
        if (m_Refusals.Count == 0) CheckPaths();
    }

    /// <summary>
    /// Operators are not split off: "1=1" is one word, which Condition refuses, while "1 = 1" is
    /// three. Brackets stand alone even without spaces, and "#" drops the rest of the line, also
    /// straight after a word.
    /// </summary>
    private static List<Word> Split(string text, int line)
    {
        var words = new List<Word>();
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '#') break;
            if (char.IsWhiteSpace(ch)) { i++; continue; }
            if (ch is '[' or ']') { words.Add(new Word(ch.ToString(), line, i + 1)); i++; continue; }
            int start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i]) && text[i] is not ('[' or ']' or '#')) i++;
            words.Add(new Word(text[start..i], line, start + 1));
        }
        return words;
    }

    private void Statement(List<Word> w)
    {
        var head = w[0];
        switch (head.Text)
        {
            case "together":
                // Refused but still opened, so that the matching "end" does not draw a refusal of
                // its own.
                if (w.Count > 1) Refuse(w[1], "\"together\" takes nothing after it");
                if (m_Open is not null) { Refuse(head, "\"together\" inside another \"together\""); return; }
                m_Open = new Block { FirstLine = m_Data.line.Count, SourceLine = head.Line };
                m_Blocks.Add(m_Open);
                return;
            case "end":
                if (m_Open is null) { Refuse(head, "\"end\" without \"together\""); return; }
                // With no lines FirstLine would point past the end of the list, so an empty block
                // is refused rather than written. Otherwise the first line gets the count and the
                // others keep 0: three statements give stackNum 3, 0, 0.
                if (m_Open.Lines == 0) Refuse(head, "an empty \"together\"");
                else m_Data.line[m_Open.FirstLine].stackNum = m_Open.Lines;
                m_Open = null;
                return;
            case "label":
                // A label stores m_Blocks.Count, the start of the next block, so it cannot name a
                // place within an open one.
                if (m_Open is not null) { Refuse(head, "a label inside \"together\""); return; }
                if (w.Count != 2) { Refuse(head, "\"label\" takes one name"); return; }
                if (!IsWord(w[1])) return;
                if (m_Labels.ContainsKey(w[1].Text)) { Refuse(w[1], $"duplicate label \"{w[1].Text}\""); return; }
                m_Labels[w[1].Text] = m_Blocks.Count;
                m_Data.label.Add(new ScpLabelData { linePos = m_Data.line.Count, name = w[1].Text });
                Emit(head, new List<string> { "CHK_TBL_LBL", Skipped, w[1].Text }, null);
                return;
        }
        var tokens = new List<string>();
        var block = m_Open ?? new Block();
        if (!Body(w, 0, tokens, block, conditional: false)) return;
        Emit(head, tokens, block);
    }

    /// <summary>
    /// Outside a "together" the line becomes a block of its own. A null block, as a label passes,
    /// is replaced by one with no goto and no end, so a path falls through it to the next.
    /// </summary>
    private void Emit(Word head, List<string> tokens, Block? block)
    {
        if (m_Open is null)
        {
            var single = block ?? new Block();
            single.FirstLine = m_Data.line.Count;
            single.SourceLine = head.Line;
            single.Lines = 1;
            m_Blocks.Add(single);
            m_Data.line.Add(new ScpLineData { stackNum = 1, list = tokens });
            return;
        }
        m_Open.Lines++;
        m_Data.line.Add(new ScpLineData { stackNum = 0, list = tokens });
    }

    // one statement from w[at]: a command, a goto, a calc, or an if/when guarding one of them
    private bool Body(List<Word> w, int at, List<string> tokens, Block block, bool conditional)
    {
        // Reached when "then" is the last word of the line; w[^1] is that word, so the refusal
        // points at it.
        if (at >= w.Count) { Refuse(w[^1], "a statement is missing here"); return false; }
        var head = w[at];
        switch (head.Text)
        {
            case "if":
            {
                tokens.Add("CHK_TBL_IF");
                tokens.Add(Skipped);
                int then = Condition(w, at + 1, tokens);
                if (then < 0) return false;
                tokens.Add("CHK_TBL_FUNC2");
                // The recursion lets guards nest, as in "if ... then when ... then goto ...", and
                // whatever follows them counts as conditional.
                return Body(w, then + 1, tokens, block, conditional: true);
            }
            case "when":
            {
                int then = w.FindIndex(at + 1, x => x.Text == "then");
                if (then < 0) { Refuse(head, "\"when\" without \"then\""); return false; }
                var command = w.GetRange(at + 1, then - at - 1);
                if (command.Count == 0) { Refuse(head, "\"when\" needs a value command"); return false; }
                var kind = Command(command, tokens, block);
                if (kind is null) return false;
                if (kind != ScriptCommandKind.Value) { Refuse(command[0], "\"when\" needs a value command"); return false; }
                return Body(w, then + 1, tokens, block, conditional: true);
            }
            case "goto":
                if (at + 2 != w.Count) { Refuse(head, "\"goto\" takes one label"); return false; }
                if (!IsWord(w[at + 1])) return false;
                tokens.Add("CHK_TBL_GO");
                tokens.Add(Skipped);
                tokens.Add(w[at + 1].Text);
                m_Gotos.Add((w[at + 1], w[at + 1].Text));
                if (conditional) block.CondGotos.Add(w[at + 1].Text);
                else block.Goto ??= w[at + 1].Text;
                return true;
            case "calc":
                return Calc(w, at, tokens, block);
            default:
            {
                var kind = Command(w.GetRange(at, w.Count - at), tokens, block);
                if (kind is null) return false;
                if (kind == ScriptCommandKind.Value) { Refuse(head, "a value command cannot stand as a statement; use it in \"calc\" or \"when\""); return false; }
                if (kind == ScriptCommandKind.End && !conditional) block.Ends = true;
                return true;
            }
        }
    }

    private static readonly Dictionary<string, string> s_Compare = new(StringComparer.Ordinal)
    {
        ["="] = "CHK_TBL_OK", ["!="] = "CHK_TBL_NG", [">"] = "CHK_TBL_LBIG",
        ["<"] = "CHK_TBL_RBIG", [">="] = "CHK_TBL_LOBIG", ["<="] = "CHK_TBL_ROBIG",
    };

    // comparisons joined by all "and" or all "or", up to "then"; the index of "then", -1 when refused
    private int Condition(List<Word> w, int at, List<string> tokens)
    {
        string? join = null;
        // For "if 1 = 1 and 2 > 1 then ..." at starts at 1; the first comparison moves it to 4, on
        // "and", and the second, read from 5, moves it to 8, on "then", which is returned. The
        // tokens are 1 CHK_TBL_OK 1 CHK_TBL_AND 2 CHK_TBL_LBIG 1.
        while (true)
        {
            if (at + 2 >= w.Count) { Refuse(w[^1], "a comparison \"a = b\" and \"then\" are expected"); return -1; }
            if (!Operand(w[at], tokens)) return -1;
            if (!s_Compare.TryGetValue(w[at + 1].Text, out var op)) { Refuse(w[at + 1], $"unknown comparison \"{w[at + 1].Text}\""); return -1; }
            tokens.Add(op);
            if (!Operand(w[at + 2], tokens)) return -1;
            at += 3;
            if (at >= w.Count) { Refuse(w[^1], "\"then\" is missing"); return -1; }
            var next = w[at].Text;
            if (next == "then") return at;
            if (next is not ("and" or "or")) { Refuse(w[at], "\"and\", \"or\" or \"then\" is expected"); return -1; }
            if (join is not null && join != next)
            {
                Refuse(w[at], "\"and\" and \"or\" in one condition would be taken from the left without precedence; split it");
                return -1;
            }
            join = next;
            tokens.Add(next == "and" ? "CHK_TBL_AND" : "CHK_TBL_OR");
            at++;
        }
    }

    private static readonly Dictionary<string, string> s_Assign = new(StringComparer.Ordinal)
    {
        ["set"] = "CHK_TBL_SET", ["add"] = "CHK_TBL_ADD", ["sub"] = "CHK_TBL_SUB", ["mul"] = "CHK_TBL_MUL", ["div"] = "CHK_TBL_DIV",
    };

    // calc FLAG op operand op operand ...: each step applies to the result so far
    private bool Calc(List<Word> w, int at, List<string> tokens, Block block)
    {
        // Only makes sure that a flag and one more word exist; a step without its operand, as in
        // "calc FLAG set", is caught in the loop.
        if (at + 3 > w.Count) { Refuse(w[at], "\"calc\" takes a flag and at least one step"); return false; }
        var flag = w[at + 1];
        if (!ScpTokens.IsFlag(flag.Text)) { Refuse(flag, $"unknown flag \"{flag.Text}\""); return false; }
        tokens.Add(flag.Text);
        int i = at + 2;
        // Steps go out in source order without precedence: "set 2 add 3 mul 4" becomes CHK_TBL_SET
        // 2 CHK_TBL_ADD 3 CHK_TBL_MUL 4, which gives (2 + 3) * 4 = 20.
        while (i < w.Count)
        {
            if (!s_Assign.TryGetValue(w[i].Text, out var op)) { Refuse(w[i], $"\"set\", \"add\", \"sub\", \"mul\" or \"div\" is expected, not \"{w[i].Text}\""); return false; }
            tokens.Add(op);
            i++;
            if (i >= w.Count) { Refuse(w[i - 1], "an operand is missing"); return false; }
            if (w[i].Text == "[")
            {
                // The first "]" closes, so a bracket cannot hold another; the brackets themselves
                // leave no token.
                int close = w.FindIndex(i, x => x.Text == "]");
                if (close < 0) { Refuse(w[i], "\"[\" without \"]\""); return false; }
                var command = w.GetRange(i + 1, close - i - 1);
                if (command.Count == 0) { Refuse(w[i], "an empty \"[ ]\""); return false; }
                var kind = Command(command, tokens, block);
                if (kind is null) return false;
                if (kind != ScriptCommandKind.Value) { Refuse(command[0], "a waiting or plain command cannot be used as a value"); return false; }
                i = close + 1;
                continue;
            }
            if (!Operand(w[i], tokens)) return false;
            i++;
        }
        return true;
    }

    /// <summary>
    /// Besides flags, takes whole numbers in the int range with an optional sign: -5 and 2147483647
    /// pass, while 2147483648, 1.5 and 1,000 are refused. The word goes out as written.
    /// </summary>
    private bool Operand(Word word, List<string> tokens)
    {
        if (ScpTokens.IsFlag(word.Text) || int.TryParse(word.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
        {
            tokens.Add(word.Text);
            return true;
        }
        Refuse(word, $"\"{word.Text}\" is neither a whole number nor a flag");
        return false;
    }

    // a word the script names (a label, a character): it must not read as a keyword, a family or a flag
    private bool IsWord(Word word)
    {
        // Records the refusal itself, so callers return without adding one; Argument skips its own
        // message for kind 'w' for that reason.
        if (ScpTokens.Func(word.Text) != eScpFunc.none || ScpTokens.System(word.Text) != eScpSystem.MAX || ScpTokens.IsFlag(word.Text)
            || word.Text is "NONE" or "Num")
        {
            Refuse(word, $"\"{word.Text}\" collides with a keyword, family or flag name");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Checks one command and appends its family, the marker, the sub-command and the arguments.
    /// Returns null once a refusal is recorded; tokens already added then do no harm, because
    /// Compile drops the data. The kind is left for the caller to judge, since a value command fits
    /// "when" and "calc" but not a bare statement.
    /// </summary>
    private ScriptCommandKind? Command(List<Word> w, List<string> tokens, Block block)
    {
        var head = w[0];
        var family = ScpTokens.Func(head.Text);
        if (family == eScpFunc.none) { Refuse(head, $"unknown family \"{head.Text}\""); return null; }
        if (family == eScpFunc.jmp) { Refuse(head, "\"jmp\" is not supported: a jump to another script cannot be run"); return null; }
        tokens.Add(head.Text);
        tokens.Add(Skipped);
        var args = w.Skip(1).ToList();
        if (family == eScpFunc.csl)
        {
            if (args.Count != 0) { Refuse(args[0], "\"csl\" takes nothing"); return null; }
            return ScriptCommandKind.Plain;
        }
        if (family == eScpFunc.bup)
        {
            if (args.Count == 0 || args[0].Text is not ("LEFT" or "RIGHT")) { Refuse(args.Count > 0 ? args[0] : head, "\"bup\" needs LEFT or RIGHT"); return null; }
            tokens.Add(args[0].Text);
            // args is a list of its own, so taking the side off leaves w untouched and lets the
            // rest be read like any other family.
            args.RemoveAt(0);
        }
        if (args.Count == 0) { Refuse(head, $"\"{head.Text}\" needs a sub-command"); return null; }
        var sub = args[0];
        var rest = args.Skip(1).ToList();
        if (!ScriptCommands.TryGet(family, sub.Text, rest.Count > 0 ? rest[0].Text : null, out var signature))
        {
            Refuse(sub, $"unknown sub-command \"{sub.Text}\" of \"{head.Text}\"");
            return null;
        }
        tokens.Add(sub.Text);
        // A trailing '+' lets the last kind repeat: "nw+" needs at least two arguments, and four
        // are checked as n, w, w, w. Without it the count must match exactly.
        bool many = signature.Args.EndsWith('+');
        var kinds = signature.Args.TrimEnd('+');
        if (many ? rest.Count < kinds.Length : rest.Count != kinds.Length)
        {
            Refuse(rest.Count > kinds.Length ? rest[kinds.Length] : sub, $"\"{head.Text} {sub.Text}\" takes {(many ? "at least " : "")}{kinds.Length} argument{(kinds.Length == 1 ? "" : "s")}, not {rest.Count}");
            return null;
        }
        for (int i = 0; i < rest.Count; i++)
        {
            char kind = i < kinds.Length ? kinds[i] : kinds[^1];
            if (!Argument(kind, rest[i], tokens)) return null;
        }
        // The count is kept per block, so waits in separate blocks do not add up, while two inside
        // one "together" are refused, even when a guard stands before them.
        if (family == eScpFunc.wit && sub.Text == "TIME" && ++block.TimeWaits > 1)
        {
            Refuse(head, "two \"wit TIME\" waits in one block");
            return null;
        }
        // Keeps the first use, which is where Run reports a missing SKIP_STOP label.
        if (family == eScpFunc.scp && sub.Text == "SKIP_START") m_SkipStart ??= sub;
        // the answers of a choice run up to the closing marker
        if (family == eScpFunc.sel && sub.Text == "SET") tokens.Add("CHK_TBL_FUNC2");
        return signature.Kind;
    }

    private bool Argument(char kind, Word word, List<string> tokens)
    {
        // A kind with a row table is judged by that table alone; the switch covers the other
        // letters. There '?' refuses any word, and a letter not listed lets any word through.
        bool table = ScriptCommands.Tables.TryGetValue(kind, out var rows);
        bool ok = table ? rows.Has(word.Text) : kind switch
        {
            'n' => ScpTokens.IsFlag(word.Text) || int.TryParse(word.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
            'b' => word.Text is "TRUE" or "FALSE",
            'k' => ScriptCommands.IsItemKind(word.Text),
            'm' => IsMessage(word.Text),
            'p' => ScpTokens.IsLabel<BustupLabel>(word.Text),
            'd' => ScpTokens.IsFlag(word.Text) || float.TryParse(word.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
            // any other word would face up without a word said
            'o' => word.Text is "LEFT" or "RIGHT" or "UP" or "DOWN",
            // any other kind would load nothing
            'c' => word.Text == ScpFuncChara.NpcKind,
            'w' => IsWord(word),
            '?' => false,
            _ => true,
        };
        if (!ok)
        {
            if (kind != 'w') Refuse(word, table ? $"unknown {rows.Table} name \"{word.Text}\"" : kind switch
            {
                'n' => $"\"{word.Text}\" is neither a whole number nor a flag",
                'd' => $"\"{word.Text}\" is neither a number nor a flag",
                'b' => $"TRUE or FALSE is expected, not \"{word.Text}\"",
                'o' => $"LEFT, RIGHT, UP or DOWN is expected, not \"{word.Text}\"",
                'c' => $"{ScpFuncChara.NpcKind} is expected, not \"{word.Text}\"",
                'k' => $"unknown kind \"{word.Text}\"",
                'm' => $"unknown message label \"{word.Text}\"",
                'p' => $"unknown portrait \"{word.Text}\"",
                _ => $"\"{word.Text}\" is not read here",
            });
            return false;
        }
        tokens.Add(word.Text);
        return true;
    }

    private static bool IsMessage(string name) =>
        ScpTokens.IsLabel<Message1Label>(name) || ScpTokens.IsLabel<Message2Label>(name) || ScpTokens.IsLabel<Message3Label>(name)
        || ScpTokens.IsLabel<Message4Label>(name) || ScpTokens.IsLabel<Message5Label>(name);

    // every path from the first block must reach an end command before it runs past the last line
    private void CheckPaths()
    {
        // A source of only blank and comment lines has no block 0 to start from.
        if (m_Blocks.Count == 0)
        {
            m_Refusals.Add(new ScriptRefusal(m_File, 1, 1, "the script has no lines; it needs an scp END… command"));
            return;
        }
        // Marks visited blocks, so that gotos leading back do not keep the walk running for ever.
        var seen = new bool[m_Blocks.Count];
        var stack = new Stack<int>();
        stack.Push(0);
        while (stack.Count > 0)
        {
            int b = stack.Pop();
            if (seen[b]) continue;
            seen[b] = true;
            var block = m_Blocks[b];
            if (block.Ends) continue;
            // Pushed in addition to the way on, so both are followed. With block 0 as "if ... then
            // goto A", block 1 an end command and block 2 "label A" as the last, block 1 closes
            // its path, but block 2 has nothing after it and is refused.
            foreach (var target in block.CondGotos) stack.Push(m_Labels[target]);
            if (block.Goto is not null)
            {
                stack.Push(m_Labels[block.Goto]);
                continue;
            }
            if (b + 1 < m_Blocks.Count)
            {
                stack.Push(b + 1);
                continue;
            }
            m_Refusals.Add(new ScriptRefusal(m_File, block.SourceLine, 1, "a path can end here without an scp END… command"));
            return;
        }
    }
}
