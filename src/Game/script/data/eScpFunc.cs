/// <summary>The command families; a family token is the member's name.</summary>
public enum eScpFunc
{
    none = 0,
    scp = 1,
    msg = 2,
    chara = 3,
    bup = 4,
    map = 5,
    snd = 6,
    wit = 7,
    dsp = 8,
    csl = 9,
    sel = 10,
    img = 11,
    jmp = 12,
    itm = 13,
    eft = 14,
    LIST_MAX = 15,
}
