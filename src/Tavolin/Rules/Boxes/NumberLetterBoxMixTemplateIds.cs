/*
 * Supplies 103 string ids as compile-time constants, plus a read-only list of them for code that
 * works by position. The constants run in the same sequence as the list, so the zero-based place
 * of a constant among the declarations is also its index there, from B__Num at 0 to
 * NumLet__NotUL__NotIta at 102. The list is written out by hand: a new constant does not join it
 * by itself, and one inserted anywhere but at the end shifts the index of those after it. Nothing
 * is computed or changed at run time beyond building that list once, and its read-only wrapper
 * refuses writes.
 */
namespace Tavolin.Rules.Boxes;

/// <summary>
/// The template ids of the box-mix puzzles: parts joined by two underscores (B boxed, UB not boxed,
/// Num, Let, NumLet, then Mir, NotMir, Inv, NotInv, UL, NotUL, Ita, NotIta), and B_Emp for empty
/// boxes. Each constant holds its own name; <see cref="ALL"/> lists them in table order.
/// </summary>
public static class NumberLetterBoxMixTemplateIds
{
    /// <summary>
    /// The value comes from nameof, so renaming a constant also changes the string that is compared
    /// or stored, here "B__Num". Being const, the value is copied into assemblies that use it,
    /// which must be rebuilt after a rename. The plain ids set the inner order that later groups
    /// repeat: Num, Let, NumLet under B, then the same three under UB.
    /// </summary>
    public const string B__Num = nameof(B__Num);
    public const string B__Let = nameof(B__Let);
    public const string B__NumLet = nameof(B__NumLet);
    public const string UB__Num = nameof(UB__Num);
    public const string UB__Let = nameof(UB__Let);
    public const string UB__NumLet = nameof(UB__NumLet);
    /// <summary>
    /// The one id with a single underscore: splitting on two underscores leaves "B_Emp" whole,
    /// where B__Num gives "B" and "Num". It stands alone at index 6, so the regular groups after it
    /// start at 7 and not at a multiple of nine.
    /// </summary>
    public const string B_Emp = nameof(B_Emp);
    /// <summary>
    /// Starts six groups of nine, in the order Mir, NotMir, Inv, NotInv, UL, NotUL. The index is 7
    /// + 9 × group + 3 × box + content, with box 0 for B, 1 for UB, 2 for no box part, and content
    /// 0 for Num, 1 for Let, 2 for NumLet. UB__Let__Inv is 7 + 18 + 3 + 1 = 29.
    /// </summary>
    public const string B__Num__Mir = nameof(B__Num__Mir);
    public const string B__Let__Mir = nameof(B__Let__Mir);
    public const string B__NumLet__Mir = nameof(B__NumLet__Mir);
    public const string UB__Num__Mir = nameof(UB__Num__Mir);
    public const string UB__Let__Mir = nameof(UB__Let__Mir);
    public const string UB__NumLet__Mir = nameof(UB__NumLet__Mir);
    /// <summary>
    /// With no box part the id begins with its content, so the first part of an id cannot be taken
    /// to be B or UB. These forms exist only together with a further condition; there is no bare
    /// Num, Let or NumLet.
    /// </summary>
    public const string Num__Mir = nameof(Num__Mir);
    public const string Let__Mir = nameof(Let__Mir);
    public const string NumLet__Mir = nameof(NumLet__Mir);
    public const string B__Num__NotMir = nameof(B__Num__NotMir);
    public const string B__Let__NotMir = nameof(B__Let__NotMir);
    public const string B__NumLet__NotMir = nameof(B__NumLet__NotMir);
    public const string UB__Num__NotMir = nameof(UB__Num__NotMir);
    public const string UB__Let__NotMir = nameof(UB__Let__NotMir);
    public const string UB__NumLet__NotMir = nameof(UB__NumLet__NotMir);
    public const string Num__NotMir = nameof(Num__NotMir);
    public const string Let__NotMir = nameof(Let__NotMir);
    public const string NumLet__NotMir = nameof(NumLet__NotMir);
    /// <summary>
    /// Inv and NotInv occur only as the last part: no id joins them with Mir, UL or Ita, unlike Mir
    /// and UL, which are combined further down.
    /// </summary>
    public const string B__Num__Inv = nameof(B__Num__Inv);
    public const string B__Let__Inv = nameof(B__Let__Inv);
    public const string B__NumLet__Inv = nameof(B__NumLet__Inv);
    public const string UB__Num__Inv = nameof(UB__Num__Inv);
    public const string UB__Let__Inv = nameof(UB__Let__Inv);
    public const string UB__NumLet__Inv = nameof(UB__NumLet__Inv);
    public const string Num__Inv = nameof(Num__Inv);
    public const string Let__Inv = nameof(Let__Inv);
    public const string NumLet__Inv = nameof(NumLet__Inv);
    public const string B__Num__NotInv = nameof(B__Num__NotInv);
    public const string B__Let__NotInv = nameof(B__Let__NotInv);
    public const string B__NumLet__NotInv = nameof(B__NumLet__NotInv);
    public const string UB__Num__NotInv = nameof(UB__Num__NotInv);
    public const string UB__Let__NotInv = nameof(UB__Let__NotInv);
    public const string UB__NumLet__NotInv = nameof(UB__NumLet__NotInv);
    public const string Num__NotInv = nameof(Num__NotInv);
    public const string Let__NotInv = nameof(Let__NotInv);
    public const string NumLet__NotInv = nameof(NumLet__NotInv);
    public const string B__Num__UL = nameof(B__Num__UL);
    public const string B__Let__UL = nameof(B__Let__UL);
    public const string B__NumLet__UL = nameof(B__NumLet__UL);
    public const string UB__Num__UL = nameof(UB__Num__UL);
    public const string UB__Let__UL = nameof(UB__Let__UL);
    public const string UB__NumLet__UL = nameof(UB__NumLet__UL);
    public const string Num__UL = nameof(Num__UL);
    public const string Let__UL = nameof(Let__UL);
    public const string NumLet__UL = nameof(NumLet__UL);
    public const string B__Num__NotUL = nameof(B__Num__NotUL);
    public const string B__Let__NotUL = nameof(B__Let__NotUL);
    public const string B__NumLet__NotUL = nameof(B__NumLet__NotUL);
    public const string UB__Num__NotUL = nameof(UB__Num__NotUL);
    public const string UB__Let__NotUL = nameof(UB__Let__NotUL);
    public const string UB__NumLet__NotUL = nameof(UB__NumLet__NotUL);
    public const string Num__NotUL = nameof(Num__NotUL);
    public const string Let__NotUL = nameof(Let__NotUL);
    public const string NumLet__NotUL = nameof(NumLet__NotUL);
    /// <summary>
    /// Starts four groups of six that join two conditions, Mir or NotMir written before UL or
    /// NotUL. They have no form without a box part, so the step is six: 61 + 6 × group + 3 × box +
    /// content.
    /// </summary>
    public const string B__Num__Mir__UL = nameof(B__Num__Mir__UL);
    public const string B__Let__Mir__UL = nameof(B__Let__Mir__UL);
    public const string B__NumLet__Mir__UL = nameof(B__NumLet__Mir__UL);
    public const string UB__Num__Mir__UL = nameof(UB__Num__Mir__UL);
    public const string UB__Let__Mir__UL = nameof(UB__Let__Mir__UL);
    public const string UB__NumLet__Mir__UL = nameof(UB__NumLet__Mir__UL);
    public const string B__Num__NotMir__UL = nameof(B__Num__NotMir__UL);
    public const string B__Let__NotMir__UL = nameof(B__Let__NotMir__UL);
    public const string B__NumLet__NotMir__UL = nameof(B__NumLet__NotMir__UL);
    public const string UB__Num__NotMir__UL = nameof(UB__Num__NotMir__UL);
    public const string UB__Let__NotMir__UL = nameof(UB__Let__NotMir__UL);
    public const string UB__NumLet__NotMir__UL = nameof(UB__NumLet__NotMir__UL);
    /// <summary>
    /// The Mir part changes faster than the UL part, so NotMir__UL comes before this group, which
    /// is number 2 counted from 0. UB__Let__Mir__NotUL is therefore 61 + 12 + 3 + 1 = 77.
    /// </summary>
    public const string B__Num__Mir__NotUL = nameof(B__Num__Mir__NotUL);
    public const string B__Let__Mir__NotUL = nameof(B__Let__Mir__NotUL);
    public const string B__NumLet__Mir__NotUL = nameof(B__NumLet__Mir__NotUL);
    public const string UB__Num__Mir__NotUL = nameof(UB__Num__Mir__NotUL);
    public const string UB__Let__Mir__NotUL = nameof(UB__Let__Mir__NotUL);
    public const string UB__NumLet__Mir__NotUL = nameof(UB__NumLet__Mir__NotUL);
    public const string B__Num__NotMir__NotUL = nameof(B__Num__NotMir__NotUL);
    public const string B__Let__NotMir__NotUL = nameof(B__Let__NotMir__NotUL);
    public const string B__NumLet__NotMir__NotUL = nameof(B__NumLet__NotMir__NotUL);
    public const string UB__Num__NotMir__NotUL = nameof(UB__Num__NotMir__NotUL);
    public const string UB__Let__NotMir__NotUL = nameof(UB__Let__NotMir__NotUL);
    public const string UB__NumLet__NotMir__NotUL = nameof(UB__NumLet__NotMir__NotUL);
    /// <summary>
    /// From here to the end no id has a box part, so the groups shrink to three: 85 + 3 × group +
    /// content. Ita and NotIta alone are groups 0 and 1.
    /// </summary>
    public const string Num__Ita = nameof(Num__Ita);
    public const string Let__Ita = nameof(Let__Ita);
    public const string NumLet__Ita = nameof(NumLet__Ita);
    public const string Num__NotIta = nameof(Num__NotIta);
    public const string Let__NotIta = nameof(Let__NotIta);
    public const string NumLet__NotIta = nameof(NumLet__NotIta);
    /// <summary>
    /// In the joined forms the UL part is written before the Ita part and changes faster, giving
    /// UL__Ita, NotUL__Ita, UL__NotIta, NotUL__NotIta as groups 2 to 5. NumLet__NotUL__Ita is 85 +
    /// 9 + 2 = 96.
    /// </summary>
    public const string Num__UL__Ita = nameof(Num__UL__Ita);
    public const string Let__UL__Ita = nameof(Let__UL__Ita);
    public const string NumLet__UL__Ita = nameof(NumLet__UL__Ita);
    public const string Num__NotUL__Ita = nameof(Num__NotUL__Ita);
    public const string Let__NotUL__Ita = nameof(Let__NotUL__Ita);
    public const string NumLet__NotUL__Ita = nameof(NumLet__NotUL__Ita);
    public const string Num__UL__NotIta = nameof(Num__UL__NotIta);
    public const string Let__UL__NotIta = nameof(Let__UL__NotIta);
    public const string NumLet__UL__NotIta = nameof(NumLet__UL__NotIta);
    public const string Num__NotUL__NotIta = nameof(Num__NotUL__NotIta);
    public const string Let__NotUL__NotIta = nameof(Let__NotUL__NotIta);
    public const string NumLet__NotUL__NotIta = nameof(NumLet__NotUL__NotIta);

    /// <summary>Every template id, in the order of the probability and match tables.</summary>
    public static readonly IReadOnlyList<string> ALL = Array.AsReadOnly(new[]
    {
        B__Num, B__Let, B__NumLet, UB__Num, UB__Let, UB__NumLet,
        B_Emp, B__Num__Mir, B__Let__Mir, B__NumLet__Mir, UB__Num__Mir, UB__Let__Mir,
        UB__NumLet__Mir, Num__Mir, Let__Mir, NumLet__Mir, B__Num__NotMir, B__Let__NotMir,
        B__NumLet__NotMir, UB__Num__NotMir, UB__Let__NotMir, UB__NumLet__NotMir, Num__NotMir, Let__NotMir,
        NumLet__NotMir, B__Num__Inv, B__Let__Inv, B__NumLet__Inv, UB__Num__Inv, UB__Let__Inv,
        UB__NumLet__Inv, Num__Inv, Let__Inv, NumLet__Inv, B__Num__NotInv, B__Let__NotInv,
        B__NumLet__NotInv, UB__Num__NotInv, UB__Let__NotInv, UB__NumLet__NotInv, Num__NotInv, Let__NotInv,
        NumLet__NotInv, B__Num__UL, B__Let__UL, B__NumLet__UL, UB__Num__UL, UB__Let__UL,
        UB__NumLet__UL, Num__UL, Let__UL, NumLet__UL, B__Num__NotUL, B__Let__NotUL,
        B__NumLet__NotUL, UB__Num__NotUL, UB__Let__NotUL, UB__NumLet__NotUL, Num__NotUL, Let__NotUL,
        NumLet__NotUL, B__Num__Mir__UL, B__Let__Mir__UL, B__NumLet__Mir__UL, UB__Num__Mir__UL, UB__Let__Mir__UL,
        UB__NumLet__Mir__UL, B__Num__NotMir__UL, B__Let__NotMir__UL, B__NumLet__NotMir__UL, UB__Num__NotMir__UL, UB__Let__NotMir__UL,
        UB__NumLet__NotMir__UL, B__Num__Mir__NotUL, B__Let__Mir__NotUL, B__NumLet__Mir__NotUL, UB__Num__Mir__NotUL, UB__Let__Mir__NotUL,
        UB__NumLet__Mir__NotUL, B__Num__NotMir__NotUL, B__Let__NotMir__NotUL, B__NumLet__NotMir__NotUL, UB__Num__NotMir__NotUL, UB__Let__NotMir__NotUL,
        UB__NumLet__NotMir__NotUL, Num__Ita, Let__Ita, NumLet__Ita, Num__NotIta, Let__NotIta,
        NumLet__NotIta, Num__UL__Ita, Let__UL__Ita, NumLet__UL__Ita, Num__NotUL__Ita, Let__NotUL__Ita,
        NumLet__NotUL__Ita, Num__UL__NotIta, Let__UL__NotIta, NumLet__UL__NotIta, Num__NotUL__NotIta, Let__NotUL__NotIta,
        NumLet__NotUL__NotIta,
    });
}
